/*
 * Rebuilds the list of binding states from an action's bindings, in their order. Resolve folds a
 * composite and the parts that follow it into one state, while Add looks up the controls for a
 * single path. A binding outside the mask's group, or one that finds no control, leaves no state
 * behind.
 */
namespace Mossgate.Engine.Input;

/// <summary>Turns an action's bindings into live binding states: applies the binding mask and the device filter,
/// finds the controls, and gives each binding fresh interactions and processors.</summary>
internal static class BindingResolver
{
    public static void Resolve(InputAction action, InputActionDefinition definition, List<BindingState> into)
    {
        into.Clear();
        var map = action.actionMap;
        // Only a null device list on the asset falls back to the system's; an empty one leaves
        // nothing to match.
        var devices = map.asset.devices ?? action.System.Devices;
        var group = map.EffectiveMask?.groups;
        var bindings = action.bindings;
        // Scratch space that Add clears and refills for each path.
        var found = new List<InputControl>();
        for (var i = 0; i < bindings.Count; i++)
        {
            var binding = bindings[i];
            // Parts are passed over here because their composite gathers them below; a composite
            // outside the group therefore drops its parts too.
            if (binding.isPartOfComposite || !binding.InGroup(group))
                continue;
            var controls = new List<InputControl>();
            var parts = new List<CompositePart>();
            if (binding.isComposite)
            {
                // Stops at the first binding that is not a part: for composite, part, part, plain,
                // it takes the two parts and leaves the plain one to the outer loop.
                for (var j = i + 1; j < bindings.Count && bindings[j].isPartOfComposite; j++)
                {
                    var part = bindings[j];
                    if (part.InGroup(group))
                        Add(part, devices, found, controls, parts);
                }
            }
            else
            {
                Add(binding, devices, found, controls, parts);
            }
            if (controls.Count == 0)
                continue;
            into.Add(new BindingState(action, binding, [.. controls], [.. parts],
                Processors(binding, definition), Interactions(binding, definition)));
        }
    }

    private static void Add(InputBinding binding, IReadOnlyList<InputDevice> devices, List<InputControl> found,
        List<InputControl> controls, List<CompositePart> parts)
    {
        if (string.IsNullOrEmpty(binding.path))
            return;
        found.Clear();
        ControlPath.Parse(binding.path).Resolve(devices, found);
        foreach (var c in found)
        {
            controls.Add(c);
            // Adds one entry per control to keep both lists in step by index; a path that finds
            // two controls repeats its part twice.
            parts.Add(binding.Part);
        }
    }

    // The binding's own come first, then the action's.
    private static InputProcessor[] Processors(InputBinding binding, InputActionDefinition definition) =>
        [.. binding.ProcessorCalls.Concat(definition.ProcessorCalls).Select(InputProcessors.Create)];

    /// <summary>
    /// Ordered like the processors: one call on the binding and two on the action put the binding's
    /// at index 0.
    /// </summary>
    private static InputInteraction[] Interactions(InputBinding binding, InputActionDefinition definition) =>
        [.. binding.InteractionCalls.Concat(definition.InteractionCalls).Select(InputInteractions.Create)];
}
