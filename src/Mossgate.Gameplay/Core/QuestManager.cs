/*
 * Records by string id what has been opened, cleared, beaten or shown, so that other code can ask
 * before repeating it. Each registry is a list with a Contains test, an Add, and a Get and Set
 * that pass the whole list. The checkpoint works separately: a flag decides whether
 * CheckCheckpoint looks up the scene's respawn point.
 */
using Mossgate.Engine.Scenes;

namespace Mossgate.Gameplay.Core;

/// <summary>
/// The world registry: opened special doors, cleared arenas, beaten mini bosses, the tenth level's
/// boss, the cinematics already shown, and the checkpoint with its respawn point.
/// </summary>
public sealed class QuestManager : Component
{
    /// <summary>The scene object a checkpoint restarts the hero at.</summary>
    public const string RespawnPointName = "RespawnPoint";

    public bool checkPoint;
    public Transform? respawnPoint;
    public SceneObject? playerGO;
    public List<string> cinematicsList = [];
    public List<string> specialDoorList = [];
    public List<string> arenaList = [];
    public List<string> miniBossesList = [];
    public bool bossLevel10;

    public static QuestManager? GetInstance(Stage stage) => Singletons.Get<QuestManager>(stage);

    /// <summary>With the checkpoint flag set, takes this scene's respawn point.</summary>
    public void CheckCheckpoint()
    {
        if (checkPoint)
        {
            // Replaces the earlier point even when the scene has no such object, which leaves
            // null; with the flag clear, the earlier point stays.
            respawnPoint = Stage.Find(RespawnPointName)?.Transform;
        }
    }

    public Transform? GetRespawnPoint() => respawnPoint;

    public void SetRespawnPoint(Transform? point) => respawnPoint = point;

    /// <summary>
    /// Leaves checkPoint as it is, so a later CheckCheckpoint can find the point again.
    /// </summary>
    public void ResetRespawnPoint() => respawnPoint = null;

    public bool ContainsCinematics(string id) => cinematicsList.Contains(id);

    /// <summary>
    /// Appends without looking for a duplicate; an id added twice is stored twice.
    /// </summary>
    public void AddCinematics(string id) => cinematicsList.Add(id);

    /// <summary>
    /// Hands out the live list, not a copy, so a caller's changes alter the registry.
    /// </summary>
    public List<string> GetCinematics() => cinematicsList;

    public void SetCinematics(List<string> list) => cinematicsList = list;

    public bool ContainsSpecialDoor(string id) => specialDoorList.Contains(id);

    public void AddSpecialDoor(string id) => specialDoorList.Add(id);

    public List<string> GetSpecialDoor() => specialDoorList;

    public void SetSpecialDoor(List<string> list) => specialDoorList = list;

    public bool ContainsArena(string id) => arenaList.Contains(id);

    public void AddArena(string id) => arenaList.Add(id);

    public List<string> GetArena() => arenaList;

    public void SetArena(List<string> list) => arenaList = list;

    public bool ContainsMiniBoss(string id) => miniBossesList.Contains(id);

    public void AddMiniBoss(string id) => miniBossesList.Add(id);

    public List<string> GetMiniBoss() => miniBossesList;

    public void SetMiniBoss(List<string> list) => miniBossesList = list;

    public bool GetBossLevel10() => bossLevel10;

    public void AddBossLevel10() => bossLevel10 = true;

    public void SetBossLevel10(bool bossData) => bossLevel10 = bossData;

    protected override void OnCreated()
    {
        Singletons.MakeSingleton(this);
        playerGO = Stage.FindWithTag("Player");
        // Runs once at creation, so code that sets checkPoint later must call CheckCheckpoint
        // itself.
        CheckCheckpoint();
    }
}
