using System.Numerics;
using Mossgate.Campaign;
using Mossgate.Campaign.Dev;
using Mossgate.Campaign.Templates.Enemies;
using Mossgate.Campaign.Templates.Player;
using Mossgate.Engine.Platform;
using Mossgate.Engine.Rendering;
using Mossgate.Engine.Scenes;
using Mossgate.Gameplay.Core;
using Mossgate.Gameplay.Player.Combat;
using Mossgate.Gameplay.Player.Targeting;

namespace Mossgate.Bench.Cases;

/// <summary>
/// The hero in the Arena's field fighting a ring of raiders, 12 and then 100, kept alive so the fight goes on: the
/// frame's cost without a window, draw list included, and what it allocates; the empty field is the reference.
/// </summary>
internal sealed class RaiderFightCase : IBenchCase
{
    public string Name => "raiders";

    public IEnumerable<BenchRow> Run()
    {
        yield return Fight(0, "-");
        yield return Fight(12, "0.3 ms, 1.5 KB");
        yield return Fight(100, "3 ms");
    }

    private static BenchRow Fight(int raiders, string bound)
    {
        // A first fight only warms the runtime up, so the timed one starts the same way every run.
        string warmData = Directory.CreateTempSubdirectory("mossgate-bench-").FullName;
        Measure.UntilCompiled(Ring(raiders, warmData));
        Directory.Delete(warmData, recursive: true);

        string data = Directory.CreateTempSubdirectory("mossgate-bench-").FullName;
        var (mean, p999, bytes) = Measure.Repeat(Ring(raiders, data), warmup: 600, runs: 1800, settle: false);
        Directory.Delete(data, recursive: true);
        return new BenchRow($"Arena frame, the hero fighting {raiders} raiders, draw list included", $"{mean:0.000} ms mean, {p999:0.000} ms 99.9th, {bytes:0} B", bound);
    }

    /// <summary>The Arena with the hero ringed by raiders; the frame it returns keeps the hero alive and runs the stage.</summary>
    private static Action Ring(int raiders, string data)
    {
        var stage = new Stage(1);
        var platform = new PlatformServices(data, stage.Log);
        var game = new MossgateGame();
        game.Build(stage, new GameServices(platform, new SilentAudioOutput(), stage.Shared<PageRegistry>(), ContentPaths.FindBaked()));
        RenderSystem.For(stage).Camera.ScreenPixels = new Vector2(1280, 720);
        game.Start(stage, ArenaScene.SceneName);
        for (int i = 0; i < 10; i++)
        {
            stage.RunFrame();
        }

        // Only the ring fights: the field's own enemies stand aside.
        var placed = new List<SceneObject>();
        stage.FindAllWithTag(Layers.EnemyTag, placed);
        foreach (SceneObject enemy in placed)
        {
            enemy.SetActive(false);
        }

        SceneObject hero = stage.Find(HeroTemplate.ObjectName)!;
        SceneObject combatObject = stage.Find(HeroTemplate.CombatName)!;
        PlayerCombat combat = combatObject.Get<PlayerCombat>()!;
        TargetingSystem targeting = combatObject.Get<TargetingSystem>()!;
        hero.Position = new Vector2(14f, 8f);
        for (int i = 0; i < raiders; i++)
        {
            float turn = i * MathF.Tau / raiders;
            float reach = 2.5f + (i % 4);
            Vector2 at = hero.Position + (new Vector2(MathF.Cos(turn), MathF.Sin(turn) * 0.8f) * reach);
            SceneObject raider = (i % 3 == 0 ? RaiderTemplate.Red : RaiderTemplate.Template).Create(stage, at);
            targeting.AddEnemiesToTargeting(raider);
        }

        return () =>
        {
            combat.healthAmount = combat.healthMax;
            stage.RunFrame();
        };
    }
}
