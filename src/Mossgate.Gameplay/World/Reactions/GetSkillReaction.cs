using Mossgate.Engine.Physics;
using Mossgate.Engine.Scenes;
using Mossgate.Gameplay.Core;

namespace Mossgate.Gameplay.World.Reactions;

/// <summary>A skill area: every time the hero's body enters it, the special-attack level rises by one.</summary>
public sealed class GetSkillReaction : Component
{
    protected override void OnTriggerBegan(Collider other)
    {
        if (other.Object.Tag != Layers.PlayerTag || PlayerManager.GetInstance(Stage) is not { } player)
        {
            return;
        }

        player.AddSpecialSkillLV();
        Log.Info("SpecialSkill LEVEL:" + player.SpecialSkillLV);
    }
}
