using Mossgate.Campaign;
using Mossgate.Engine.Scenes;

namespace Mossgate.Tests.Campaign;

/// <summary>
/// Every component the game defines is put to work by some scene: a rule that no scene places is dead code, or a
/// scene that forgot it. Each scene is loaded and played for a moment, so that pools fill and spawns happen.
/// </summary>
public sealed class ComponentUseTests
{
    [Fact]
    public void EveryGameComponentIsUsedBySomeScene()
    {
        var used = new HashSet<Type>();
        var components = new List<Component>();
        string[] scenes;
        using (TestGame first = TestGame.In("Boot"))
        {
            scenes = first.Stage.Scenes.Names.ToArray();
        }

        foreach (string scene in scenes)
        {
            using TestGame game = TestGame.In(scene);
            game.RunFor(3.0);
            foreach (SceneObject root in game.Stage.Roots)
            {
                components.Clear();
                root.GetAllInChildren(components, includeInactive: true);
                used.UnionWith(components.Select(c => c.GetType()));
            }
        }

        Type[] defined = new[] { typeof(Mossgate.Gameplay.Core.GameManager).Assembly, typeof(MossgateGame).Assembly }
            .SelectMany(a => a.GetTypes())
            .Where(t => t.IsSubclassOf(typeof(Component)) && !t.IsAbstract && !t.IsGenericTypeDefinition)
            .ToArray();
        string[] unused = defined.Where(t => !used.Any(u => u == t || u.IsSubclassOf(t))).Select(t => t.FullName!).Order().ToArray();
        Assert.True(unused.Length == 0, $"no scene uses: {string.Join(", ", unused)}");
    }
}
