namespace Mossgate.Engine.Animation;

/// <summary>The parameters that transitions read, set and read by name.</summary>
public sealed partial class Animator
{
    // One slot per parameter; bools and triggers are 0 or 1, ints are whole floats (exact below 2^24).
    private readonly float[] values;

    public void SetFloat(string name, float value)
    {
        int i = Slot(name, ParameterKind.Float);
        if (i >= 0 && float.IsFinite(value))
        {
            values[i] = value;
        }
    }

    public void SetInteger(string name, int value)
    {
        int i = Slot(name, ParameterKind.Int);
        if (i >= 0)
        {
            values[i] = value;
        }
    }

    public void SetBool(string name, bool value)
    {
        int i = Slot(name, ParameterKind.Bool);
        if (i >= 0)
        {
            values[i] = value ? 1f : 0f;
        }
    }

    /// <summary>Sets a trigger; it stays set until a transition that tests it is taken, or it is reset.</summary>
    public void SetTrigger(string name)
    {
        int i = Slot(name, ParameterKind.Trigger);
        if (i >= 0)
        {
            values[i] = 1f;
        }
    }

    public float GetFloat(string name)
    {
        int i = Slot(name, ParameterKind.Float);
        return i >= 0 ? values[i] : 0f;
    }

    public int GetInteger(string name)
    {
        int i = Slot(name, ParameterKind.Int);
        return i >= 0 ? (int)values[i] : 0;
    }

    /// <summary>A bool's value, or whether a trigger is waiting.</summary>
    public bool GetBool(string name)
    {
        int i = Controller.ParameterIndex(name);
        if (i >= 0 && Controller.Parameters[i].Kind == ParameterKind.Trigger)
        {
            return values[i] != 0f;
        }

        i = Slot(name, ParameterKind.Bool);
        return i >= 0 && values[i] != 0f;
    }

    /// <summary>The parameter's slot, or -1 (logged once per name) when it is missing or of another kind.</summary>
    private int Slot(string name, ParameterKind kind)
    {
        int i = Controller.ParameterIndex(name);
        if (i < 0)
        {
            ReportOnce(name, $"animator \"{Controller.Name}\" has no parameter \"{name}\"");
            return -1;
        }

        ParameterKind actual = Controller.Parameters[i].Kind;
        if (actual != kind)
        {
            ReportOnce(name, $"animator \"{Controller.Name}\": parameter \"{name}\" is a {AnimatorParameter.KindName(actual)}, not a {AnimatorParameter.KindName(kind)}");
            return -1;
        }

        return i;
    }
}
