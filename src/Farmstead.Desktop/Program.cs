namespace Farmstead.Desktop;

internal static class Program
{
    private static int Main()
    {
        System.Console.WriteLine("Farmstead: the window opens once the renderer lands.");
        return 0;
    }
}
