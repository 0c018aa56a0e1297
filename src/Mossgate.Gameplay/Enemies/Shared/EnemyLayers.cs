using Mossgate.Engine.Scenes;
using Mossgate.Gameplay.Core;

namespace Mossgate.Gameplay.Enemies.Shared;

/// <summary>The one switch that lets enemies pass through each other; it is global to the level's physics.</summary>
public static class EnemyLayers
{
    public static void SetEnemiesCollide(Stage stage, bool collide) =>
        stage.Physics.SetLayersCollide(Layers.Enemies, Layers.Enemies, collide);

    public static bool EnemiesCollide(Stage stage) => stage.Physics.LayersCollide(Layers.Enemies, Layers.Enemies);
}
