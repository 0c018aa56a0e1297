namespace Mossgate.Engine.Ui;

/// <summary>A component on an interface object that wants to know when the pointer goes down on it.</summary>
public interface IPointerPressHandler
{
    void OnPointerPressed(UiPointerEvent pointer);
}
