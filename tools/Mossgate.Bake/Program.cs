namespace Mossgate.Bake;

internal static class Program
{
    private static int Main() => 0;
}
