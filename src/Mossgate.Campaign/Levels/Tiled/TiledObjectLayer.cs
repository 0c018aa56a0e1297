namespace Mossgate.Campaign.Levels;

/// <summary>An object layer with its objects in the editor's order.</summary>
public sealed record TiledObjectLayer(string Name, IReadOnlyList<TiledObject> Objects, TiledProperties Properties, bool Visible);
