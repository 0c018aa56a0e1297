/*
 * Colours the enemy's sprite from the combat layer's three aggression events. OnFirstFrame
 * subscribes one handler per level, and each handler writes its colour to the renderer that
 * OnCreated fetched. The last colour stays until another level is announced.
 */
using Mossgate.Engine.Rendering;
using Mossgate.Engine.Scenes;

namespace Mossgate.Gameplay.Enemies.Modular;

/// <summary>Tints the enemy's picture by the aggression its combat layer announces.</summary>
public sealed class EnemyVFX : Component
{
    public CombatStateController? _combatController;
    public PassiveCombatController? _passiveController;
    public SpriteRenderer? enemySprite;

    /// <summary>Kept for designers: the picture's own colour.</summary>
    public Color normalColor = Color.White;

    /// <summary>
    /// The three level colours start out equal, so the levels look alike until other values are
    /// set.
    /// </summary>
    public Color neutralColor = Color.White;
    public Color midColor = Color.White;
    public Color agressiveColor = Color.White;

    public void Renderer_OnLowAgression(object? sender, EventArgs e) => enemySprite!.Color = neutralColor;

    public void Renderer_OnMidAgression(object? sender, EventArgs e) => enemySprite!.Color = midColor;

    public void Renderer_OnHighAgression(object? sender, EventArgs e) => enemySprite!.Color = agressiveColor;

    /// <summary>
    /// The renderer must be on this same object; it is fetched before the subscriptions so the
    /// handlers have it at the first event.
    /// </summary>
    protected override void OnCreated() => enemySprite = Get<SpriteRenderer>();

    protected override void OnFirstFrame()
    {
        _combatController!.OnLowAgression += Renderer_OnLowAgression;
        _combatController.OnMidAgression += Renderer_OnMidAgression;
        _combatController.OnHighAgression += Renderer_OnHighAgression;
    }
}
