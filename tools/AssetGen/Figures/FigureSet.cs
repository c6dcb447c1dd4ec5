namespace RunChase.AssetGen.Figures;

/// <summary>A figure atlas: its path, look, clips and whether it has a kit layer.</summary>
public sealed record FigureSet(string Atlas, Func<Look> Look, Func<IEnumerable<ClipPlan>> Clips, bool Kit);
