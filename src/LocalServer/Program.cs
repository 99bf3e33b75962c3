namespace Cardlume.LocalServer;

public static class Program
{
    public static int Main(string[] args)
    {
        Console.Error.WriteLine("LocalServer: not built yet");
        return 1;
    }
}
