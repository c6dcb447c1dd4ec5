namespace RunChase;

public static class Program
{
    public static int Main(string[] args)
    {
        if (args.Contains("--tournament")) return Shell.TournamentCommand.Run(args);
        Console.WriteLine("Run Chase");
        return 0;
    }
}
