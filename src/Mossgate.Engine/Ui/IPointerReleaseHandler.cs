namespace Mossgate.Engine.Ui;

/// <summary>
/// A component on an interface object that wants to know when a pointer that went down on it comes up,
/// wherever the pointer then is.
/// </summary>
public interface IPointerReleaseHandler
{
    void OnPointerReleased(UiPointerEvent pointer);
}
