/*
 * Checks the names KeyNames.Of gives to keyboard keys, first by sample and then across the whole
 * Keys enum for duplicates and for the total.
 */
using Microsoft.Xna.Framework.Input;
using Mossgate.Desktop.Devices;

namespace Mossgate.Tests.Desktop;

public sealed class KeyNamesTests
{
    /// <summary>
    /// A null name, as for NumLock, means the engine has no name for that key.
    /// </summary>
    [Theory]
    [InlineData(Keys.A, "A")]
    [InlineData(Keys.Z, "Z")]
    [InlineData(Keys.D0, "D0")]
    [InlineData(Keys.D9, "D9")]
    [InlineData(Keys.F12, "F12")]
    [InlineData(Keys.Space, "Space")]
    [InlineData(Keys.Back, "Backspace")]
    [InlineData(Keys.LeftShift, "LeftShift")]
    [InlineData(Keys.RightShift, "RightShift")]
    [InlineData(Keys.Up, "UpArrow")]
    [InlineData(Keys.OemPlus, "Equals")]
    [InlineData(Keys.OemTilde, "Backquote")]
    [InlineData(Keys.NumLock, null)]
    public void KeysGetTheEngineNames(Keys key, string? name) => Assert.Equal(name, KeyNames.Of(key));

    [Fact]
    public void NoTwoKeysShareAName()
    {
        // OfType drops the nulls of unnamed keys, so they neither collide with one another nor
        // count towards the expected total of 80.
        var names = Enum.GetValues<Keys>().Select(KeyNames.Of).OfType<string>().ToList();

        Assert.Equal(names.Count, names.Distinct().Count());
        // Every key the engine names: letters, digits, function keys and 32 others.
        Assert.Equal(26 + 10 + 12 + 32, names.Count);
    }
}
