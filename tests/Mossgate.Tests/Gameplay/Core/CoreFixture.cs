/*
 * Gives tests a stage with the game's persistent managers and a temporary save folder of its own.
 * The constructor registers two scenes with the same managers, loads Boot and runs one frame, so
 * the managers are ready when it returns. Disposing deletes the folder with everything saved in
 * it.
 */
using Mossgate.Engine.Audio;
using Mossgate.Engine.Scenes;
using Mossgate.Gameplay.Core;
using Mossgate.Gameplay.Ui.Translations;

namespace Mossgate.Tests.Gameplay.Core;

/// <summary>A stage holding the persistent managers, as the first scene lays them out.</summary>
internal sealed class CoreFixture : IDisposable
{
    public CoreFixture()
    {
        Folder = Directory.CreateTempSubdirectory("mossgate-core-").FullName;
        Stage = new Stage(11);
        Log = new TestLog(Stage.Log, wantsInfo: true);
        // Must come before the scene loads, so that managers reading saves as they start look in
        // the temporary folder.
        SaveSystem.UseFolder(Stage, Folder);
        Stage.Scenes.Register("Boot", s => MakeManagers(s));
        Stage.Scenes.Register("Other", s => MakeManagers(s));
        Stage.LoadSceneNow("Boot");
        Stage.RunFrame();
    }

    public string Folder { get; }

    public Stage Stage { get; }

    public TestLog Log { get; }

    /// <summary>
    /// Looked up on each access and not stored, so it follows the stage's current instance after a
    /// scene change.
    /// </summary>
    public GameManager Game => GameManager.GetInstance(Stage)!;

    public GameSettings Settings => GameSettings.GetInstance(Stage)!;

    public PlayerManager Player => PlayerManager.GetInstance(Stage)!;

    public QuestManager Quests => QuestManager.GetInstance(Stage)!;

    public TreasuresManager Treasures => TreasuresManager.GetInstance(Stage)!;

    public AudioManager Audio => AudioManager.GetInstance(Stage)!;

    public static SceneObject MakeManagers(Stage stage)
    {
        SceneObject root = stage.Create("GameManager");
        root.Add<GameMenus_TranslationDictionary>();
        root.Add<Skills_TranslationDictionary>();
        root.Add<Tutorials_TranslationDictionary>();
        root.Add<GameManager>();
        root.Add<GameSettings>();
        root.Add<PlayerManager>();
        root.Add<QuestManager>();
        root.Add<TreasuresManager>();
        root.Add<SoundSource>();
        AudioManager audio = root.Add<AudioManager>();
        // Music and ambience get child objects of their own, which keeps their clips and volumes
        // apart from the source on the root.
        audio.gameMusic = stage.Create("Music", root).Add<SoundSource>();
        audio.gameAmbience = stage.Create("Ambience", root).Add<SoundSource>();
        return root;
    }

    public void Dispose() => Directory.Delete(Folder, recursive: true);
}
