/*
 * Times the run, rejects an empty command line with exit code 2, otherwise parses the options,
 * runs the generator and prints totals.
 */
using System.Diagnostics;
using RunChase.AssetGen;

var sw = Stopwatch.StartNew();
if (args.Length < 1)
{
    Console.Error.WriteLine("usage: AssetGen OUTDIR [--only JOB[,JOB]] [--preview DIR] [--inspect ATLAS:CLIP:SCALE] [--docs DIR]");
    return 2;
}
var options = GenOptions.Parse(args);
var result = Generator.Run(options);
Console.WriteLine($"Generated {result.Files} files, {result.Bytes / 1024.0 / 1024.0:F1} MB in {sw.Elapsed.TotalSeconds:F1} s");
return 0;
