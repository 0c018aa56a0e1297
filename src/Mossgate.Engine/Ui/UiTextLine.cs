namespace Mossgate.Engine.Ui;

/// <summary>One laid-out line of a text: the characters from start (inclusive) to end (exclusive) and its width.</summary>
internal readonly record struct UiTextLine(int Start, int End, float Width);
