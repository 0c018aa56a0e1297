using Mossgate.Engine.Scenes;
using Mossgate.Engine.Ui;

namespace Mossgate.Gameplay.Player.Input;

/// <summary>An on-screen button that fires <see cref="onLongClick"/> once it has been held longer than <see cref="requiredHoldTime"/>.</summary>
public sealed class HoldLongButton : Component, IPointerPressHandler, IPointerReleaseHandler
{
    public bool pointerDown;
    public float pointerDownTimer;
    public float requiredHoldTime = 1f;

    /// <summary>Bound by the scene.</summary>
    public event Action? onLongClick;

    /// <summary>Shows the hold's progress, when set.</summary>
    public UiImage? fillImage;

    public void OnPointerPressed(UiPointerEvent pointer) => pointerDown = true;

    public void OnPointerReleased(UiPointerEvent pointer) => Reset();

    protected override void OnFrame()
    {
        if (!pointerDown)
        {
            return;
        }

        pointerDownTimer += DeltaTime;
        if (pointerDownTimer > requiredHoldTime)
        {
            onLongClick?.Invoke();
            Reset();
        }

        if (fillImage is not null)
        {
            fillImage.FillAmount = pointerDownTimer / requiredHoldTime;
        }
    }

    private void Reset()
    {
        pointerDownTimer = 0f;
        pointerDown = false;
        if (fillImage is not null)
        {
            fillImage.FillAmount = pointerDownTimer / requiredHoldTime;
        }
    }
}
