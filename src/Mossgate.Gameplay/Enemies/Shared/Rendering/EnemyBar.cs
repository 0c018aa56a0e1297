using System.Numerics;
using Mossgate.Engine.Rendering;
using Mossgate.Engine.Scenes;

namespace Mossgate.Gameplay.Enemies.Shared.Rendering;

/// <summary>A bar drawn in the world over an enemy: its picture is pivoted at the left and squeezed to the fill.</summary>
public sealed class EnemyBar : Component
{
    /// <summary>
    /// The object name of an enemy's health bar: not the hero's HUD bar's ("HealthBar"), which the HUD finds by name
    /// among every object of the level.
    /// </summary>
    public const string HealthObjectName = "HealthFill";

    private float fill = 1f;
    private Vector2 fullScale = Vector2.One;

    /// <summary>0 to 1; values outside clamp.</summary>
    public float FillAmount
    {
        get => fill;
        set
        {
            fill = Math.Clamp(value, 0f, 1f);
            Transform.LocalScale = new Vector2(fullScale.X * fill, fullScale.Y);
        }
    }

    public SpriteRenderer? Picture { get; set; }

    public Color Color
    {
        get => Picture?.Color ?? Color.White;
        set
        {
            if (Picture is not null)
            {
                Picture.Color = value;
            }
        }
    }

    protected override void OnCreated()
    {
        Picture ??= Get<SpriteRenderer>();
        fullScale = Transform.LocalScale;
    }
}
