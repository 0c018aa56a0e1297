using System.Numerics;
using Mossgate.Campaign.Content;
using Mossgate.Engine.Audio;
using Mossgate.Engine.Physics;
using Mossgate.Engine.Scenes;
using Mossgate.Gameplay.Core;
using Mossgate.Gameplay.Enemies.Passive;
using Mossgate.Gameplay.Player.Bow;

namespace Mossgate.Campaign.Templates.Enemies;

/// <summary>
/// The pieces the archer and the troll share beyond <see cref="EnemyParts"/>: the three arrow boxes (head, torso,
/// legs) stacked from the feet, which only the hero's arrows see while they fly, and their voices' clips.
/// </summary>
internal static class PassiveEnemyParts
{
    /// <summary>
    /// The arrow boxes, stacked from the feet: legs, torso, head, each of the given height; each box hands its
    /// part to the passive side. They start off; the hero's bow switches them on while its arrows fly.
    /// </summary>
    public static SceneObject ArrowBoxes(Stage stage, SceneObject root, EnemyPassiveCombat side, Transform stuckArrows, float width, float legs, float torso, float head)
    {
        SceneObject holder = stage.Create(EnemyParts.RangeCollidersName, root);
        holder.Layer = Layers.Enemies;
        Box(stage, holder, root, side, stuckArrows, EnemyArrowCollision.BodyPart.Legs, EnemyPassiveCombat.ArrowLegs, width, 0f, legs);
        Box(stage, holder, root, side, stuckArrows, EnemyArrowCollision.BodyPart.Torso, EnemyPassiveCombat.ArrowTorso, width, legs, torso);
        Box(stage, holder, root, side, stuckArrows, EnemyArrowCollision.BodyPart.Head, EnemyPassiveCombat.ArrowHead, width * 0.8f, legs + torso, head);
        return holder;
    }

    public static SoundClip Sound(Stage stage, string name) => GameContent.Of(stage).Sound("sounds/" + name);

    private static void Box(Stage stage, SceneObject holder, SceneObject root, EnemyPassiveCombat side, Transform stuckArrows,
        EnemyArrowCollision.BodyPart part, int dmgType, float width, float from, float height)
    {
        SceneObject box = stage.Create(part.ToString(), holder);
        box.Layer = Layers.Enemies;
        box.Add(new BoxCollider { Size = new Vector2(width, height), Offset = new Vector2(0f, from + (height / 2f)), IsTrigger = true });
        box.Add(new EnemyArrowCollision { enmBodyPart = part, enemyGO = root, stuckArrowContainer = stuckArrows, ArrowHitEvent = () => side.ArrowHit(dmgType) });
    }
}
