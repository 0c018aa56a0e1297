using System.Numerics;
using Mossgate.Engine.Physics;
using Mossgate.Engine.Scenes;

namespace Mossgate.Gameplay.World.Reactions;

/// <summary>
/// Throws the pieces of a broken object apart when they first appear; debris pieces disappear after
/// <see cref="fadeTime"/>, pieces of an explosion stay.
/// </summary>
public sealed class PhysicsReaction : Component
{
    /// <summary>What happens to the pieces after the throw.</summary>
    public enum PhysicsType
    {
        PiecesBreak = 0,
        ExplosionForce = 1,
    }

    /// <summary>The spin of a piece is drawn from here (inclusive) ...</summary>
    public const int TorqueMin = 80;

    /// <summary>... to here (exclusive).</summary>
    public const int TorqueMax = 90;

    public const string PlayerName = "Player2D";

    public PhysicsType physicsType;
    public List<SceneObject> objectsList = [];
    public Body? rb;
    public float dirX;
    public float dirY;
    public float torque;
    public SceneObject? playerGo;
    public float playerPosX;
    public float playerPosY;

    /// <summary>The range both force components are drawn from: x is the lowest, y the highest.</summary>
    public Vector2 forceDir;

    public float fadeTime;

    protected override void OnFirstFrame()
    {
        foreach (SceneObject piece in objectsList)
        {
            // Flying pieces are looks, so they draw from the decor stream and leave the rules' draws alone.
            dirX = Stage.Decor.Range(forceDir.X, forceDir.Y);
            dirY = Stage.Decor.Range(forceDir.X, forceDir.Y);
            torque = Stage.Decor.Range(TorqueMin, TorqueMax);

            rb = piece.Get<Body>();
            playerGo = Stage.Find(PlayerName);
            if (playerGo is not null)
            {
                playerPosX = playerGo.Position.X;
                playerPosY = playerGo.Position.Y;
            }

            rb!.AddForce(new Vector2(dirX, dirY), ForceMode.Impulse);
            rb.AddTorque(torque);
            PhysicsReact();
        }
    }

    private void PhysicsReact()
    {
        if (physicsType == PhysicsType.PiecesBreak)
        {
            StartRoutine(ResetPhysicsEFade(fadeTime));
        }
    }

    private IEnumerator<Wait> ResetPhysicsEFade(float time)
    {
        yield return Wait.Seconds(time);
        foreach (SceneObject piece in objectsList)
        {
            piece.SetActive(false);
        }
    }
}
