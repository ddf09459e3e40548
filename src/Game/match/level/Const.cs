namespace Game.Match.Level;

/// <summary>Scene texts that nothing reads.</summary>
public static class Const
{
    public static string SCENE_LOADING = "Loading";
    public static string SCENE_GAMEPLAY = "GamePlay";
}
