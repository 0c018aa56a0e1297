using Mossgate.Engine.Scenes;

namespace Mossgate.Gameplay.Ui.Adverts;

/// <summary>A chest that opens once its rewarded advert has been watched.</summary>
public interface IAdvertChest
{
    /// <summary>The chest's object; a destroyed one is paid nothing.</summary>
    SceneObject Object { get; }

    /// <summary>Opens the chest as a plain chest would.</summary>
    void ChestReaction();
}
