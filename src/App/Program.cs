namespace Cardlume.App;

public static class Program
{
    public static int Main(string[] args)
    {
        Console.WriteLine("Cardlume: the window arrives with the canvas layer.");
        return 0;
    }
}
