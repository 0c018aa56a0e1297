using System.Numerics;
using Mossgate.Engine.Animation;
using Mossgate.Engine.Scenes;

namespace Mossgate.Engine.Rendering;

/// <summary>
/// Turns a posed rig into draw items: one quad per visible piece, back to front, all with the same sorting
/// order and the same sort height (the figure's feet) so the figure sorts as one unit. A mirrored piece is a flipped
/// quad: a flip mirrors the picture about its pivot, so the piece still turns about the same joint.
/// </summary>
public static class PoseDrawing
{
    /// <summary>Adds the pose's pieces to <paramref name="list"/>; <paramref name="scale"/>'s sign on x mirrors the figure.</summary>
    public static void Submit(DrawList list, Pose pose, Vector2 at, float rotation, Vector2 scale, bool flipX, Color color,
        int layer, int order, float sortY)
    {
        bool mirror = pose.Mirrored ^ flipX ^ (scale.X < 0f);
        Vector2 size = Vector2.Abs(scale);
        ReadOnlySpan<int> bones = pose.DrawOrder;
        for (int k = 0; k < bones.Length; k++)
        {
            int bone = bones[k];
            if (!pose.IsVisible(bone))
            {
                continue;
            }

            Color tint = color * pose.TintOf(bone);
            if (tint.A <= 0f)
            {
                continue;
            }

            SpriteRegion piece = pose.PieceOf(bone)!;
            Vector2 p = pose.PositionOf(bone);
            float r = pose.RotationOf(bone);
            Vector2 s = pose.ScaleOf(bone);
            bool flipPiece = s.X < 0f;
            if (mirror)
            {
                p.X = -p.X;
                r = -r;
                flipPiece = !flipPiece;
            }

            var item = new DrawItem
            {
                Position = at + Angles.Rotate(p * size, rotation),
                Size = piece.Size * Vector2.Abs(s) * size,
                Rotation = rotation + r,
                Color = tint,
                Space = DrawSpace.World,
                Layer = layer,
                Order = order,
                SortY = sortY,
            };
            piece.WriteSource(ref item);
            item.FlipX = flipPiece;
            item.FlipY = s.Y < 0f;
            list.Add(item);
        }
    }

    /// <summary>A box around everything the pose can draw at <paramref name="at"/>.</summary>
    public static void Bounds(Pose pose, Vector2 at, Vector2 scale, out Vector2 min, out Vector2 max)
    {
        float reach = pose.Reach * MathF.Max(MathF.Abs(scale.X), MathF.Abs(scale.Y));
        min = at - new Vector2(reach);
        max = at + new Vector2(reach);
    }
}
