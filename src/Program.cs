/*
 * Prints the title and exits with code 0, whatever the arguments.
 */
namespace RunChase;

public static class Program
{
    public static int Main(string[] args)
    {
        Console.WriteLine("Run Chase");
        return 0;
    }
}
