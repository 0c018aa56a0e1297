using Mossgate.Engine.Scenes;
using Mossgate.Gameplay.Ui.Menus;

namespace Mossgate.Campaign.Screens.Title;

/// <summary>Shows the credits' web button only while an address is set, each time the credits open.</summary>
public sealed class LinkButtonShown : Component
{
    public HyperLink? Link { get; init; }

    protected override void OnEnabled() => Link?.Object.SetActive(Link.Address.Length > 0);
}
