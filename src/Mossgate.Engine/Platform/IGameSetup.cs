using Mossgate.Engine.Scenes;

namespace Mossgate.Engine.Platform;

/// <summary>
/// The composition root a host runs: registers the game's scenes and systems on the stage and says
/// where device events go. Missing or damaged baked content is reported by throwing
/// <see cref="FileNotFoundException"/>, <see cref="DirectoryNotFoundException"/> or <see cref="InvalidDataException"/>.
/// </summary>
public interface IGameSetup
{
    /// <summary>The scene loaded first when the command line names none.</summary>
    string FirstScene { get; }

    IInputFeed Build(Stage stage, GameServices services);

    /// <summary>Enters the first scene; for any scene but the first, whatever that scene expects is made first.</summary>
    void Start(Stage stage, string scene);
}
