using System.Numerics;

namespace Mossgate.Engine.Scenes;

/// <summary>
/// A named factory for a tree of objects. Everything it makes exists before the first creation call.
/// </summary>
public sealed class Template
{
    private readonly Func<Stage, SceneObject> build;

    public Template(string name, Func<Stage, SceneObject> build)
    {
        Name = name;
        this.build = build;
    }

    public string Name { get; }

    /// <summary>Makes the object tree at <paramref name="position"/>, under <paramref name="parent"/> if given.</summary>
    public SceneObject Create(Stage stage, Vector2 position, SceneObject? parent = null, bool active = true)
    {
        stage.BeginBatch();
        SceneObject root;
        try
        {
            root = build(stage);
            if (parent is not null)
            {
                root.Transform.SetParent(parent.Transform, keepWorldPosition: false);
            }

            root.Transform.Position = position;
            root.SetActive(active);
        }
        finally
        {
            stage.EndBatch();
        }

        return root;
    }

    public override string ToString() => Name;
}
