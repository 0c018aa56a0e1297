using Mossgate.Engine.Scenes;

namespace Mossgate.Gameplay.Core.Pools;

/// <summary>One kind of creature, made at creation; grows by one copy at a time only when expandable.</summary>
public sealed class AnimalsPooling : Component
{
    public Template? spider;
    public int poolSize;
    public bool expandable;
    public List<SceneObject> freeList = [];
    public List<SceneObject> usedList = [];

    /// <summary>A free creature (inactive), or null when none is free and the pool may not grow.</summary>
    public SceneObject? GetObject()
    {
        if (freeList.Count == 0)
        {
            if (!expandable)
            {
                return null;
            }

            GenerateNewObject();
        }

        if (freeList.Count == 0)
        {
            return null;
        }

        SceneObject taken = freeList[^1];
        freeList.RemoveAt(freeList.Count - 1);
        usedList.Add(taken);
        return taken;
    }

    public void ReturnObject(SceneObject obj)
    {
        obj.SetActive(false);
        usedList.Remove(obj);
        freeList.Add(obj);
    }

    public void GenerateNewObject()
    {
        if (spider is null)
        {
            return;
        }

        SceneObject copy = spider.Create(Stage, Transform.Position, Object);
        copy.SetActive(false);
        freeList.Add(copy);
    }

    protected override void OnCreated()
    {
        freeList = [];
        usedList = [];
        for (int i = 0; i < poolSize; i++)
        {
            GenerateNewObject();
        }
    }
}
