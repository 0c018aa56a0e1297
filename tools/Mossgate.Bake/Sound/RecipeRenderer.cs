namespace Mossgate.Bake.Sound;

/// <summary>Turns a recipe into samples: its layers mixed, then echo and reverb; also plays a recipe as a score's voice.</summary>
public static class RecipeRenderer
{
    /// <summary>How long a layer with no length is held when neither the sound nor a note says.</summary>
    public const double DefaultGate = 0.25;

    private const double SilenceBelow = 1e-4;

    /// <summary>The whole sound as the recipe describes it, before levelling; a loop comes back one crossfade longer.</summary>
    public static AudioBuffer Render(Recipe recipe)
    {
        var extra = recipe.Loop ? recipe.Crossfade : 0;
        var held = recipe.Length is { } fixedLength ? fixedLength + extra : (double?)null;
        var length = held ?? EndOfLayers(recipe, DefaultGate) + EffectTail(recipe);
        var buffer = new AudioBuffer(recipe.Channels, AudioBuffer.Samples(length));
        foreach (var layer in recipe.Layers)
        {
            var gate = held is { } h ? Math.Max(0, h - layer.Start - (recipe.Loop ? 0 : layer.Adsr.Release)) : DefaultGate;
            LayerRenderer.RenderInto(buffer, layer, 1, gate, 1, recipe.Seed);
        }
        ApplyEffects(buffer, recipe);
        if (recipe.Length == null)
            TrimSilence(buffer);
        return buffer;
    }

    /// <summary>One note of a voice, mono, with no effects: the score adds its own room.</summary>
    public static float[] RenderVoice(Recipe recipe, double hz, double gate, long seed)
    {
        var ratio = hz / recipe.Root;
        var buffer = new AudioBuffer(1, AudioBuffer.Samples(EndOfLayers(recipe, gate)));
        foreach (var layer in recipe.Layers)
            LayerRenderer.RenderInto(buffer, layer, ratio, gate, 1, (long)Rng.Seed(recipe.Seed, seed));
        return buffer.Channels[0];
    }

    public static void ApplyEffects(AudioBuffer buffer, Recipe recipe)
    {
        if (recipe.Echo is { } echo)
            Echo.Apply(buffer, echo);
        if (recipe.Reverb is { } reverb)
            Reverb.Apply(buffer, reverb);
    }

    private static double EndOfLayers(Recipe recipe, double gate) =>
        recipe.Layers.Max(l => l.Start + (l.Repeat - 1) * l.Every + l.Vary.Time + (l.Gate ?? gate) + l.Adsr.Release);

    private static double EffectTail(Recipe recipe) =>
        (recipe.Echo is { } e ? Echo.Tail(e) : 0) + (recipe.Reverb is { } r ? Reverb.Tail(r) : 0);

    // An effect's computed length is generous; cut what is only silence.
    private static void TrimSilence(AudioBuffer buffer)
    {
        var peak = buffer.Peak();
        var end = buffer.Length;
        while (end > 1 && buffer.Channels.All(ch => Math.Abs(ch[end - 1]) < peak * SilenceBelow))
            end--;
        buffer.Resize(end);
    }
}
