using Engine.Rendering;

namespace Engine.UI;

/// <summary>A stretch of text in one colour (null for the text's own colour), as the colour tags split it.</summary>
public readonly record struct TextRun(string Text, Color? Color);
