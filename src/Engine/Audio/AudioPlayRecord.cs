namespace Engine.Audio;

/// <summary>What one play would have sounded like: the clip, its mixer group and its level in decibels.</summary>
public readonly record struct AudioPlayRecord(string Name, string Group, float LevelDb, bool Loop, bool OneShot, int Frame);
