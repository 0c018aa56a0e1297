using Mossgate.Engine.Scenes;
using Mossgate.Engine.Ui;
using Mossgate.Gameplay.World.Cinematics;

namespace Mossgate.Campaign.Templates.World.Cinematics;

/// <summary>A comic as the template made it: its canvas, its player and the buttons a scene binds.</summary>
public sealed record Comic(SceneObject Canvas, CinematicSystem Cinematic, UiButton Next, UiButton Skip, UiButton Screen);
