using Engine.Core;
using Engine.Logging;
using Engine.Storage;

namespace Platform.AdMob.Consent;

/// <summary>
/// The desktop stand-in behind the AdMob client's consent module: its script for this run, the
/// answer the player gave, kept in the data folder ("consent.json") so that a form is asked for
/// once, and the record of the calls the game made. A kept file that cannot be read counts as no
/// answer (with a warning), so the player is asked again. Everything but the file starts afresh
/// with every world.
/// </summary>
public static class ConsentStandIn
{
    /// <summary>The file in the data folder that keeps the player's answer.</summary>
    public const string FileName = "consent.json";

    /// <summary>Real seconds after which the scripted answers of <see cref="ConsentScript.Accept"/> and <see cref="ConsentScript.Decline"/> are given.</summary>
    public const double ScriptedAnswerSeconds = 1.0;

    /// <summary>The name the form gives the game until the game says its own.</summary>
    public const string DefaultAppName = "This game";

    private static readonly List<string> CallList = new();

    static ConsentStandIn() => EngineStatics.RegisterReset(() =>
    {
        Script = null;
        AppName = DefaultAppName;
        CallList.Clear();
        ConsentInformation.Reset();
    });

    /// <summary>This world's script; null until the game or a test sets one, which behaves as <see cref="ConsentScript.NoForm"/>.</summary>
    public static ConsentScript? Script { get; set; }

    /// <summary>The script in force.</summary>
    public static ConsentScript EffectiveScript => Script ?? ConsentScript.NoForm;

    /// <summary>The game's name as the form shows it.</summary>
    public static string AppName { get; set; } = DefaultAppName;

    /// <summary>The calls made into the module in this world, in order.</summary>
    public static IReadOnlyList<string> Calls => CallList.ToArray();

    /// <summary>The form on screen, or null.</summary>
    public static ConsentFormView? OpenForm => ConsentFormView.Current;

    /// <summary>The answer kept in the data folder, or <see cref="ConsentAnswer.None"/>.</summary>
    public static ConsentAnswer KeptAnswer
    {
        get
        {
            var folder = World.Current.DataFolder;
            if (!folder.Exists(FileName)) return ConsentAnswer.None;
            try
            {
                var kept = JsonUtility.FromExternalJson<KeptConsent>(File.ReadAllText(folder.Combine(FileName)!));
                if (kept.answer is ConsentAnswer.Consented or ConsentAnswer.Refused) return kept.answer;
                Log.Warning($"The kept consent answer ({FileName}) holds no answer; the player will be asked again.");
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonFormatException)
            {
                Log.Warning($"The kept consent answer ({FileName}) cannot be read ({e.Message}); the player will be asked again.");
            }
            return ConsentAnswer.None;
        }
    }

    /// <summary>Keeps the player's answer in the data folder; a failed write is logged and the answer counts for this run only.</summary>
    internal static void Keep(ConsentAnswer answer)
    {
        var path = World.Current.DataFolder.Combine(FileName);
        if (path is null) return;
        try
        {
            File.WriteAllText(path, JsonUtility.ToJson(new KeptConsent { answer = answer, answeredAt = Time.Now.ToString("O", System.Globalization.CultureInfo.InvariantCulture) }));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"The consent answer could not be kept ({e.Message}); the player will be asked again next time.");
        }
    }

    internal static void Record(string call) => CallList.Add(call);

    /// <summary>The kept file's record.</summary>
    [Serializable]
    private sealed class KeptConsent
    {
        public ConsentAnswer answer;
        public string answeredAt = "";
    }
}
