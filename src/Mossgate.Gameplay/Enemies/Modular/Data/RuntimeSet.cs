namespace Mossgate.Gameplay.Enemies.Modular;

/// <summary>A list that outlives scenes; its members join and leave it themselves.</summary>
public class RuntimeSet<T>
{
    public List<T> items = [];

    public void Initialize() => items.Clear();

    public T GetItemIndex(int index) => items[index];

    public List<T> GetList() => items;

    public int GetListCount() => items.Count;

    public void AddToList(T thingToAdd)
    {
        if (!items.Contains(thingToAdd))
        {
            items.Add(thingToAdd);
        }
    }

    public void RemoveFromList(T thingToRemove) => items.Remove(thingToRemove);
}
