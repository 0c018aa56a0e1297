/*
 * Builds the root object that carries the game's managers, with its audio wired up. Build adds the
 * components, creates two child objects for music and ambience, then hands the sound manager to
 * AssignClips, which fills its clip fields from the stage's content. The adverts object is created
 * last, and the root is what the template returns.
 */
using Mossgate.Campaign.Content;
using Mossgate.Engine.Audio;
using Mossgate.Engine.Scenes;
using Mossgate.Gameplay.Core;
using Mossgate.Gameplay.Ui.Translations;

namespace Mossgate.Campaign.Templates.Core;

/// <summary>
/// The persistent game-manager object of the first scene: every manager that outlives a level, with the
/// sound manager's three sources and all of its clips. The dictionaries come first, because the settings
/// build them for Portuguese as they are created.
/// </summary>
public static class GameManagerTemplate
{
    public const string ObjectName = "GameManager";

    public static readonly Template Template = new(ObjectName, Build);

    /// <summary>
    /// Components are added in a deliberate order: the three dictionaries must already be on the
    /// root when GameSettings is added, so keep new managers that depend on them below those lines.
    /// </summary>
    private static SceneObject Build(Stage stage)
    {
        GameContent content = GameContent.Of(stage);
        SceneObject root = stage.Create(ObjectName);
        root.Add<GameMenus_TranslationDictionary>();
        root.Add<Skills_TranslationDictionary>();
        root.Add<Tutorials_TranslationDictionary>();
        root.Add<GameManager>();
        root.Add<GameSettings>();
        root.Add<PlayerManager>();
        root.Add<QuestManager>();
        root.Add<TreasuresManager>();
        root.Add<Gameplay.Ui.Skills.SkillsShopManager>();
        // Effects play from a source on the root with no Loop set here, while music and ambience
        // get looping sources on their own child objects, so the three can play independently.
        SoundSource effects = root.Add<SoundSource>();
        AudioManager audio = root.Add<AudioManager>();
        audio.audioSource = effects;
        audio.gameMusic = stage.Create("GameMusic", root).Add(new SoundSource { Loop = true });
        audio.gameAmbience = stage.Create("GameAmbience", root).Add(new SoundSource { Loop = true });
        AssignClips(audio, content);
        // This call receives only the stage, not the root, and its result is not kept.
        Ui.AdvertsTemplate.Create(stage);
        return root;
    }

    private static void AssignClips(AudioManager audio, GameContent content)
    {
        // Prefixes the folder, so S("openChest") asks the content for "sounds/openChest". A
        // renamed sound must be changed here too.
        SoundClip S(string name) => content.Sound("sounds/" + name);
        audio.openChest = S("openChest");
        audio.lockedChest = S("lockedChest");
        audio.openDoor = S("openDoor");
        audio.openBigDoor = S("openBigDoor");
        audio.lockedDoor = S("lockedDoor");
        audio.unlocking = S("unlocking");
        audio.bridgeActive = S("bridgeActive");
        audio.openSpecialDoor = S("openSpecialDoor");
        audio.openArenaDoor = S("openArenaDoor");
        audio.closeArenaDoor = S("closeArenaDoor");
        audio.leverTrigger = S("leverTrigger");
        audio.spikeTrap = S("spikeTrap");
        audio.closingWalls = S("closingWalls");
        audio.hitWood = S("hitWood");
        audio.breakWood = S("breakWood");
        audio.pickUpHealth = S("pickUpHealth");
        audio.pickUpKey = S("pickUpKey");
        audio.pickUpAmmo = S("pickUpAmmo");
        // Coin sounds are arrays of variants, two for picking up and four for dropping.
        audio.pickUpCoin = [S("pickUpCoin1"), S("pickUpCoin2")];
        audio.dropCoin = [S("dropCoin1"), S("dropCoin2"), S("dropCoin3"), S("dropCoin4")];
        audio.basicExterior1 = S("basicExterior1");
        audio.basicInterior1 = S("basicInterior1");
        audio.basicInterior2 = S("basicInterior2");
        audio.buttonClick1 = S("buttonClick1");
        audio.buttonClick2 = S("buttonClick2");
        audio.cinematicsClick = S("cinematicsClick");
        audio.upgradePurchase = S("upgradePurchase");
    }
}
