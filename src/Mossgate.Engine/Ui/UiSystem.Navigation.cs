using System.Numerics;

namespace Mossgate.Engine.Ui;

/// <summary>The focus: arrows and stick move it, submit clicks it, cancel presses the screen's named button.</summary>
public sealed partial class UiSystem
{
    /// <summary>Sideways distance counts this many times the forward distance when picking the next selectable.</summary>
    public const float SidewaysPenalty = 2f;

    private UiScreen? topScreen;
    private UiSelectable? focused;

    /// <summary>The selectable with the focus, or null. Setting it moves the focus there.</summary>
    public UiSelectable? Focused
    {
        get => focused;
        set => focused = value;
    }

    private void DispatchNavigation(in UiInput input)
    {
        if (input.Navigate != UiDirection.None || input.Submit)
        {
            UiSelectable? current = CanFocus(focused) ? focused : null;
            if (current is null)
            {
                // The first move only shows where the focus is, so no press lands by surprise.
                focused = FirstSelectable();
            }
            else
            {
                if (input.Navigate != UiDirection.None && !current.Move(input.Navigate))
                {
                    focused = Neighbour(current, input.Navigate) ?? current;
                }

                if (input.Submit && focused is { IsLive: true })
                {
                    focused.Submit();
                }
            }
        }

        if (input.Cancel && CancelButton() is { } cancel)
        {
            cancel.Click();
        }
    }

    /// <summary>The button cancel presses now: the top screen's, else the top-most canvas's that names one.</summary>
    private UiButton? CancelButton()
    {
        if (topScreen?.CancelButton is { IsLive: true } own)
        {
            return own;
        }

        for (int i = canvases.Count - 1; i >= 0; i--)
        {
            if (canvases[i].IsLive && canvases[i].CancelButton is { IsLive: true } button)
            {
                return button;
            }
        }

        return null;
    }

    private bool CanFocus(UiSelectable? s) =>
        s is { IsLive: true, Interactable: true, Navigable: true } && s.SeenPass == pass &&
        s.LastCanvas is { Space: CanvasSpace.Screen } &&
        (topScreen is null || !topScreen.Modal || s.Screen == topScreen);

    private UiSelectable? FirstSelectable()
    {
        if (CanFocus(topScreen?.FirstSelected))
        {
            return topScreen!.FirstSelected;
        }

        for (int i = 0; i < selectables.Count; i++)
        {
            if (CanFocus(selectables[i]))
            {
                return selectables[i];
            }
        }

        return null;
    }

    /// <summary>The nearest selectable ahead in that direction, preferring ones straight ahead over ones off to the side.</summary>
    private UiSelectable? Neighbour(UiSelectable from, UiDirection direction)
    {
        Vector2 ahead = direction switch
        {
            UiDirection.Up => Vector2.UnitY,
            UiDirection.Down => -Vector2.UnitY,
            UiDirection.Left => -Vector2.UnitX,
            _ => Vector2.UnitX,
        };
        var side = new Vector2(ahead.Y, -ahead.X);
        Vector2 start = from.LastBox.Center;
        UiSelectable? best = null;
        float bestScore = float.MaxValue;
        for (int i = 0; i < selectables.Count; i++)
        {
            UiSelectable s = selectables[i];
            if (s == from || !CanFocus(s))
            {
                continue;
            }

            Vector2 d = s.LastBox.Center - start;
            float forward = Vector2.Dot(d, ahead);
            if (forward <= 0f)
            {
                continue;
            }

            float score = forward + (SidewaysPenalty * MathF.Abs(Vector2.Dot(d, side)));
            if (score < bestScore)
            {
                bestScore = score;
                best = s;
            }
        }

        return best;
    }
}
