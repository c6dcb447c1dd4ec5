using RunChase.AssetGen.Core;

namespace RunChase.AssetGen.Ui;

/// <summary>Kit materials: one .mat.json per team and the two league kits.</summary>
public static class MaterialsJob
{
    public const string Folder = "ShaderAndMaterials/TeamMaterials/";

    public static void Write(AssetOutput output)
    {
        foreach (var t in Teams.All)
        {
            output.WriteJson(Folder + t.Material, new { name = t.Material, primary = t.KitPrimary, secondary = t.KitSecondary, pattern = t.Pattern }, ".mat.json");
        }
        foreach (var (name, primary, secondary, pattern) in Teams.LeagueKits)
        {
            output.WriteJson(Folder + name, new { name, primary, secondary, pattern }, ".mat.json");
        }
    }
}
