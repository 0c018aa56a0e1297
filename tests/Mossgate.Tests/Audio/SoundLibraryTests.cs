/*
 * Checks that a sound library reads a folder of WAV files ahead of use, keyed by slash-separated
 * paths without the extension. The test writes two good clips and a damaged one, reads them all,
 * deletes the good files and then asks for each by name.
 */
using Mossgate.Engine.Audio;
using Mossgate.Tests.Bake;

namespace Mossgate.Tests.Audio;

public sealed class SoundLibraryTests
{
    [Fact]
    public void Reading_ahead_keeps_every_clip_by_its_name_and_leaves_a_broken_one_to_be_reported_when_asked_for()
    {
        string root = Directory.CreateTempSubdirectory("mossgate-sounds-").FullName;
        Directory.CreateDirectory(Path.Combine(root, "sounds", "world"));
        Directory.CreateDirectory(Path.Combine(root, "music"));
        File.WriteAllBytes(Path.Combine(root, "sounds", "world", "chime.wav"), SoundWavTests.Wav(1, 16, [1, 2, 3]));
        File.WriteAllBytes(Path.Combine(root, "music", "theme.wav"), SoundWavTests.Wav(2, 16, [1, 2, 3, 4]));
        // Only the first 20 bytes are kept, so the file is cut off before any sample data. ReadAll
        // must still return normally with this clip in the folder.
        File.WriteAllBytes(Path.Combine(root, "sounds", "broken.wav"), SoundWavTests.Wav(1, 8, [1])[..20]);
        var library = new SoundLibrary(root);

        library.ReadAll();

        // Gone from the folder, the clips read ahead are still had, under the names the game asks for.
        File.Delete(Path.Combine(root, "sounds", "world", "chime.wav"));
        File.Delete(Path.Combine(root, "music", "theme.wav"));
        Assert.Equal(3, library.Get("sounds/world/chime").FrameCount);
        // Four samples over two channels make two frames.
        Assert.Equal(2, library.Get("music/theme").FrameCount);
        var error = Assert.Throws<InvalidDataException>(() => library.Get("sounds/broken"));
        Assert.Contains("broken.wav", error.Message, StringComparison.Ordinal);
        Directory.Delete(root, recursive: true);
    }
}
