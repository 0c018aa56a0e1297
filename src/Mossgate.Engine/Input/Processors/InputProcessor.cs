namespace Mossgate.Engine.Input;

/// <summary>Reshapes a binding's value; a vector is processed one axis at a time.</summary>
public abstract class InputProcessor
{
    public abstract float Process(float value);
}
