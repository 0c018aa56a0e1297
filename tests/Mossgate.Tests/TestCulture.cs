using System.Globalization;
using System.Runtime.CompilerServices;

namespace Mossgate.Tests;

/// <summary>
/// The game runs with invariant globalization. The tests load real cultures so that the locale tests can switch to
/// one, and every other test starts in the invariant culture, as the game does, whatever the machine's locale.
/// </summary>
internal static class TestCulture
{
#pragma warning disable CA2255 // The test assembly is the one place that decides its own culture.
    [ModuleInitializer]
#pragma warning restore CA2255
    internal static void StartInvariant()
    {
        CultureInfo.DefaultThreadCurrentCulture = CultureInfo.InvariantCulture;
        CultureInfo.DefaultThreadCurrentUICulture = CultureInfo.InvariantCulture;
        CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
        CultureInfo.CurrentUICulture = CultureInfo.InvariantCulture;
    }

    /// <summary>Runs <paramref name="action"/> with <paramref name="name"/> as the culture of this thread and of every new one.</summary>
    public static void Under(string name, Action action)
    {
        var culture = CultureInfo.GetCultureInfo(name);
        CultureInfo.DefaultThreadCurrentCulture = CultureInfo.DefaultThreadCurrentUICulture = culture;
        CultureInfo.CurrentCulture = CultureInfo.CurrentUICulture = culture;
        try
        {
            action();
        }
        finally
        {
            StartInvariant();
        }
    }
}
