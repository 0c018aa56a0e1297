/*
 * Links the hero's animator and combat in both directions. On creation it publishes itself for its
 * stage and binds the clips' named events to its relay methods, which pass each event on to the
 * stage's `PlayerCombat`, or to `PlayerSounds` for the swoosh, step and dash sounds. Every frame
 * it copies combat's state into its own fields and from there into the animator's parameters, so
 * combat decides and the animator follows.
 */
using Mossgate.Engine.Animation;
using Mossgate.Engine.Scenes;
using Mossgate.Gameplay.Core;
using Mossgate.Gameplay.Player.Presentation;

namespace Mossgate.Gameplay.Player.Combat;

/// <summary>
/// On the hero's sprite object: relays the attack, knock and death clips' events to the hero's combat, binds the
/// step and dash sounds, and feeds the combat state to the animator every frame.
/// </summary>
public sealed class ComboAnimationEvents : Component
{
    public PlayerSounds? playerSoundsScript;
    public int _playerKnocks;
    public int _comboStep;
    public int _specialAttack;
    public bool _attackButtonHold;
    public Animator? animator;

    public static ComboAnimationEvents? GetInstance(Stage stage) => Singletons.Get<ComboAnimationEvents>(stage);

    public void _CancelAttackPossible() => Combat?.CancelAttackPossible();

    public void _StrikePoint() => Combat?.StrikePoint();

    public void _ComboPosible() => Combat?.ComboPosible();

    public void _ComboReset() => Combat?.ComboReset();

    public void _EndAttack() => Combat?.EndAttack();

    public void _SAComboPossible() => Combat?.SAComboPossible();

    public void _SAPreStrike() => Combat?.SAPreStrike();

    public void _EndSpecialAttack() => Combat?.EndSpecialAttack();

    public void _SpecialAttackReset() => Combat?.SpecialAttackReset();

    public void _CancelKnock() => Combat?.CancelKnock();

    public void _KnockReset() => Combat?.KnockReset();

    public void _ReviveorDie() => Combat?.ReviveorDie();

    public void preAttack(int comboType) => playerSoundsScript?.PlayPreSwoosh(comboType);

    protected override void OnCreated()
    {
        Singletons.Publish(this);
        // A reference already set is kept; otherwise the component is looked up on this same
        // object. Without an animator no event is bound, though the fields are still filled each
        // frame.
        animator ??= Get<Animator>();
        playerSoundsScript ??= Get<PlayerSounds>();
        if (animator is not null)
        {
            Bind(animator.Events);
        }
    }

    protected override void OnFrame()
    {
        // With no combat on the stage, the fields and the animator's parameters keep their last
        // values.
        if (Combat is not PlayerCombat combat)
        {
            return;
        }

        _comboStep = combat.comboStep;
        _specialAttack = combat.specialAttack;
        _playerKnocks = combat.playerKnocks;
        _attackButtonHold = combat.attackButtonHold;
        if (animator is not null)
        {
            animator.SetInteger("ComboStep", _comboStep);
            animator.SetBool("AttackButtonHold", _attackButtonHold);
            animator.SetInteger("SpecialAttack", _specialAttack);
            // Parameters are addressed by text, so this spelling, with one "s" in "Posible", has
            // to match the animator's, unlike the event `_CancelAttackPossible`.
            animator.SetBool("CancelAttackPosible", combat.cancelAttackPossible);
        }
    }

    /// <summary>
    /// Looked up anew at each use rather than cached, so a relay reaches whichever combat is
    /// registered when its event fires, and does nothing if there is none.
    /// </summary>
    private PlayerCombat? Combat => PlayerCombat.GetInstance(Stage);

    private void Bind(AnimationEvents events)
    {
        // Event names come from `nameof`, so renaming a relay also changes the name the clips must
        // send.
        events.Bind(nameof(_CancelAttackPossible), _CancelAttackPossible);
        events.Bind(nameof(_StrikePoint), _StrikePoint);
        events.Bind(nameof(_ComboPosible), _ComboPosible);
        events.Bind(nameof(_ComboReset), _ComboReset);
        events.Bind(nameof(_EndAttack), _EndAttack);
        events.Bind(nameof(_SAComboPossible), _SAComboPossible);
        events.Bind(nameof(_SAPreStrike), _SAPreStrike);
        events.Bind(nameof(_EndSpecialAttack), _EndSpecialAttack);
        events.Bind(nameof(_SpecialAttackReset), _SpecialAttackReset);
        events.Bind(nameof(_CancelKnock), _CancelKnock);
        events.Bind(nameof(_KnockReset), _KnockReset);
        events.Bind(nameof(_ReviveorDie), _ReviveorDie);
        // Passes on the event's number: a clip event carrying 2 calls `preAttack(2)`.
        events.Bind(nameof(preAttack), e => preAttack(e.Integer));
        // The lambda reads `playerSoundsScript` when the event fires, so a reference assigned
        // after binding still counts.
        events.Bind(nameof(PlayerSounds.FootStepSound1), () => playerSoundsScript?.FootStepSound1());
        events.Bind(nameof(PlayerSounds.FootStepSound2), () => playerSoundsScript?.FootStepSound2());
        events.Bind(nameof(PlayerSounds.PlayDashSound), () => playerSoundsScript?.PlayDashSound());
    }
}
