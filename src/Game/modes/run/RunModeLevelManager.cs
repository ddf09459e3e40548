using System.Globalization;
using Engine.Core;
using Engine.Logging;
using Engine.Objects;
using Game.Foundation.Singletons;

namespace Game.Modes.Run;

/// <summary>Loads the run level: the template "LevelRunMode/LevelRunMode_1", as a child of its own object, when it is created.</summary>
public class RunModeLevelManager : SingletonComponent<RunModeLevelManager>
{
    /// <summary>The number of the one run level.</summary>
    public const int LevelNumber = 1;

    /// <summary>The path of the level in use.</summary>
    public string linkLevel = "";

    /// <summary>The path prefix of the run levels.</summary>
    public string linkResoureLevel = "LevelRunMode/LevelRunMode_";

    /// <inheritdoc />
    protected override void Awake()
    {
        base.Awake();
        if (IsDestroyed) return;
        SpawnLevel();
    }

    /// <summary>Instantiates the level template under this object; a missing template is logged and nothing is made.</summary>
    public void SpawnLevel()
    {
        linkLevel = linkResoureLevel + LevelNumber.ToString(CultureInfo.InvariantCulture);
        var template = World.Current.Resources.Load(linkLevel);
        if (template is null)
        {
            Log.Error($"RunModeLevelManager: the run level '{linkLevel}' is missing.");
            return;
        }
        Instantiate(template, transform);
    }
}
