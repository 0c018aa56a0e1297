namespace Mossgate.Bake.Sound;

/// <summary>What a recipe is for: it decides the loudness it is levelled to.</summary>
public enum SoundKind
{
    Effect,
    Ambience,
    Music,
}
