/*
 * Checks where ContentPaths looks for baked content by adding candidate directories one at a time
 * to a temporary tree and asking again after each.
 */
using Mossgate.Engine.Rendering;

namespace Mossgate.Tests.Rendering;

public class ContentPathsTests
{
    [Fact]
    public void Baked_content_is_found_beside_the_program_first_then_in_the_repository_artifacts()
    {
        var root = Directory.CreateTempSubdirectory("mossgate-paths-");
        try
        {
            var program = Directory.CreateDirectory(Path.Combine(root.FullName, "src", "Game", "bin"));
            // With neither directory present, TryFindBaked gives null while FindBaked throws and
            // names the starting directory.
            Assert.Null(ContentPaths.TryFindBaked(program.FullName));
            var error = Assert.Throws<DirectoryNotFoundException>(() => ContentPaths.FindBaked(program.FullName));
            Assert.Contains(program.FullName, error.Message);

            var repo = Directory.CreateDirectory(Path.Combine(root.FullName, "artifacts", "baked"));
            Assert.Equal(repo.FullName, ContentPaths.FindBaked(program.FullName));

            // Created last, while artifacts/baked still exists, so the result shows which of the
            // two wins.
            var beside = Directory.CreateDirectory(Path.Combine(program.FullName, "baked"));
            Assert.Equal(beside.FullName, ContentPaths.FindBaked(program.FullName));
        }
        finally
        {
            root.Delete(recursive: true);
        }
    }
}
