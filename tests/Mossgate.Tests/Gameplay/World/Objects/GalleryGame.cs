using System.Numerics;
using Mossgate.Campaign.Dev;
using Mossgate.Campaign.Templates.Player;
using Mossgate.Engine.Input;
using Mossgate.Engine.Scenes;
using Mossgate.Gameplay.Core;
using Mossgate.Gameplay.Core.Save;
using Mossgate.Gameplay.Player.Combat;
using Mossgate.Gameplay.Player.Movement;

namespace Mossgate.Tests.Gameplay.World.Objects;

/// <summary>The real game in the Gallery, with the hero and the placed objects at hand by their map names.</summary>
internal sealed class GalleryGame : IDisposable
{
    private GalleryGame(ulong seed, string? saveFrom)
    {
        Game = TestGame.In(GalleryScene.SceneName, seed, saveFrom is null ? null : folder =>
            File.Copy(Path.Combine(saveFrom, SaveFile.FileName), Path.Combine(folder, SaveFile.FileName)));
        Hero = Stage.Find(HeroTemplate.ObjectName)!;
        Movement = Hero.Get<PlayerMovementTopDown2D>()!;
        Combat = Hero.FindChild(HeroTemplate.CombatName)!.Get<PlayerCombat>()!;
        Inventory = Hero.Get<SimpleInventory>()!;
        Stage.RunFor(0.2);
    }

    public TestGame Game { get; }

    public Stage Stage => Game.Stage;

    public SceneObject Hero { get; }

    public PlayerMovementTopDown2D Movement { get; }

    public PlayerCombat Combat { get; }

    public SimpleInventory Inventory { get; }

    public int Health => Combat.healthAmount;

    /// <summary>A new game in the Gallery, from the save that <paramref name="saveFrom"/>'s data folder holds, if any.</summary>
    public static GalleryGame Start(ulong seed = 1, string? saveFrom = null) => new(seed, saveFrom);

    public SceneObject Object(string name) => Stage.FindIncludingInactive(name) ?? throw new InvalidOperationException($"no '{name}' in the Gallery");

    public T Placed<T>(string name)
        where T : class => (Stage.FindIncludingInactive(name) ?? throw new InvalidOperationException($"no '{name}' in the Gallery")).Get<T>()
        ?? throw new InvalidOperationException($"'{name}' has no {typeof(T).Name}");

    /// <summary>Puts the hero's feet at <paramref name="at"/> and lets the body settle there.</summary>
    public void MoveHeroTo(Vector2 at)
    {
        Hero.Position = at;
        Stage.RunFor(0.1);
    }

    /// <summary>Presses the interact key where the hero stands.</summary>
    public void Interact() => Game.Tap(Key.E);

    public void Tap(Key key) => Game.Tap(key);

    public void Hold(Key key, double seconds) => Game.Hold(key, seconds);

    public void RunFor(double seconds) => Game.RunFor(seconds);

    public bool RunUntil(Func<bool> condition, double within) => Game.RunUntil(condition, within);

    /// <summary>Runs physics steps one at a time, calling <paramref name="each"/> after every one.</summary>
    public void Steps(int count, Action each)
    {
        for (int i = 0; i < count; i++)
        {
            long until = Stage.Clock.StepCount + 1;
            while (Stage.Clock.StepCount < until)
            {
                Stage.RunFrame();
            }

            each();
        }
    }

    public void Dispose() => Game.Dispose();
}
