/*
 * Collects the named art, page and sound jobs, filters them by the options and runs them in
 * parallel against one shared AssetOutput. The clip catalogue, docs and previews follow on the
 * calling thread.
 */
using System.Diagnostics;
using RunChase.AssetGen.Core;
using RunChase.AssetGen.Field;
using RunChase.AssetGen.Figures;

namespace RunChase.AssetGen;

/// <summary>Runs every asset job (in parallel) and writes the clip catalogue.</summary>
public static class Generator
{
    public static AssetOutput Run(GenOptions options)
    {
        var output = new AssetOutput(options.OutDir);
        var jobs = Jobs().Where(j => options.Wants(j.Name)).ToList();
        // Returns once all jobs have ended, so the steps below can rely on their output. A job
        // that throws makes this call throw, and those steps are then skipped.
        Parallel.ForEach(jobs, new ParallelOptions { MaxDegreeOfParallelism = Environment.ProcessorCount }, job =>
        {
            var sw = Stopwatch.StartNew();
            job.Run(output);
            if (options.Only != null)
            {
                Console.WriteLine($"  {job.Name,-22} {sw.Elapsed.TotalSeconds,6:F2} s");
            }
        });
        // A partial run leaves the catalogue alone; an --only filter counts as partial even if it
        // matches every job.
        if (options.Only == null)
        {
            output.WriteJson("animations", ClipCatalogue.Describe());
        }
        if (options.DocsDir != null)
        {
            Preview.WriteDocs(output.Root, options.DocsDir);
        }
        if (options.PreviewDir != null)
        {
            Preview.WriteAll(output, options.PreviewDir, options.Inspect);
        }
        return output;
    }

    /// <summary>
    /// The names are what --only matches by prefix, so renaming one changes which filters select
    /// it. Nothing is rendered here: each item pairs a name with a delegate that Run calls later.
    /// </summary>
    private static IEnumerable<(string Name, Action<AssetOutput> Run)> Jobs()
    {
        foreach (var fig in ClipCatalogue.Figures)
        {
            yield return ("figure:" + fig.Atlas, o => ClipCatalogue.Render(fig, o));
        }
        yield return ("figure:Figures/Stumps", StumpsArt.Write);
        yield return ("field:objects", FieldObjectsArt.Write);
        yield return ("field:ground", GroundArt.Write);
        yield return ("field:pitch", PitchArt.Write);
        yield return ("field:scoreboard", ScoreboardArt.Write);
        foreach (var job in Ui.UiJobs.All())
        {
            yield return job;
        }
        yield return ("page:privacy", Pages.PrivacyPage.Write);
        foreach (var job in Sound.SoundJobs.All())
        {
            yield return job;
        }
    }
}
