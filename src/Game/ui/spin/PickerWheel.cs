using System.Numerics;
using Engine.Audio;
using Engine.Core;
using Engine.Logging;
using Engine.Objects;
using Engine.Rendering;
using Engine.Tweens;
using Engine.UI;
using Game.Foundation.Data;

namespace Game.UI.Spin;

/// <summary>
/// The prize wheel: pieces laid out once round its circle, weights from their chances, a weighted
/// pick, and a spin of <see cref="spinDuration"/> seconds that eases in and out and stops with the
/// picked piece under the pointer, ticking and kicking the pointer at every piece that passes.
/// The angle it stops at is saved and restored when the pieces are first laid out. Draws come
/// from the engine's random source.
/// </summary>
public sealed partial class PickerWheel : Component
{
    /// <summary>The error logged when no piece can be drawn.</summary>
    public const string AllZeroError = "You can't set all pieces chance to zero";

    // The pointer's kick: to -10 degrees at 150 degrees a second and back.
    private const float KickAngle = -10f, KickSpeed = 150f;

    public GameObject? linePrefab;
    public Transform? linesParent;
    public Transform? wheelCircle;
    public Transform? arrow;
    public GameObject? wheelPiecePrefab;
    public Transform? wheelPiecesParent;
    public Text? notifText;
    public GameObject? wheelSpawn;
    public List<RewardConfig> itemSpinDataInfo = new();
    public AudioSource? audioSource;
    public AudioClip? tickAudioClip;
    public float volume = 0.5f;
    public float pitch = 1f;
    public int spinDuration = 8;
    public Sprite[] listBgSpritePiece = [];
    public WheelPiece[] wheelPieces = [];
    public List<PieceController> listPieceController = new();
    public TweenAnimation? lightRewardDoAnim;
    public TweenAnimation[] listDotLightDoAnim = [];
    public float maxAngle = 360f;
    public float angleCorrect = 90f;
    [NonSerialized] public Action? onSpinStartEvent;
    [NonSerialized] public Action<WheelPiece>? onSpinEndEvent;
    public bool _isSpinning;
    public Vector2 pieceMinSize = new(81, 146);
    public Vector2 pieceMaxSize = new(144, 213);
    public int piecesMin = 2;
    public int piecesMax = 12;
    public float pieceAngle;
    public float halfPieceAngle;
    public double accumulatedWeight;
    public List<int> nonZeroChancesIndices = new();
    public List<float> listSpinAngle = new();

    /// <summary>Whether a spin runs.</summary>
    public bool IsSpinning => _isSpinning;

    /// <summary>The wheel's turn in degrees.</summary>
    public float WheelAngle
    {
        get => wheelCircle?.LocalEulerAngles.Z ?? 0f;
        set
        {
            if (wheelCircle is not null) wheelCircle.LocalEulerAngles = new Vector3(0f, 0f, value);
        }
    }

    /// <summary>Takes the prizes: lays the pieces out the first time (restoring the saved angle), else refreshes the views.</summary>
    public void SetData(List<RewardConfig> items)
    {
        itemSpinDataInfo = items;
        wheelPieces = items.Select(r => new WheelPiece { Chance = r.rate }).ToArray();
        if (listPieceController.Count == 0)
        {
            pieceAngle = items.Count > 0 ? 360f / items.Count : 360f;
            halfPieceAngle = pieceAngle / 2f;
            Generate();
            CalculateWeightsAndIndices();
            if (nonZeroChancesIndices.Count == 0) Log.Error(AllZeroError);
            if (GameData.Instance is { } data) WheelAngle = data.StartAngleSpin;
            return;
        }
        for (int i = 0; i < listPieceController.Count && i < items.Count; i++) UpdateDisplay(i);
    }

    /// <summary>Refreshes every piece view.</summary>
    public void UpdateDisplay()
    {
        for (int i = 0; i < listPieceController.Count; i++) UpdateDisplay(i);
    }

    /// <summary>Gives piece view i its prize again and refreshes it.</summary>
    public void UpdateDisplay(int index)
    {
        if (index < 0 || index >= listPieceController.Count || index >= itemSpinDataInfo.Count) return;
        listPieceController[index].Setup(itemSpinDataInfo[index]);
        listPieceController[index].UpdateDisplay();
    }

    /// <summary>Shows "Ready" or the countdown under the wheel.</summary>
    public void SetNotifText(string text)
    {
        if (notifText is not null) notifText.Value = text;
    }

    /// <summary>Sets the callback run when a spin starts.</summary>
    public void OnSpinStart(Action callback) => onSpinStartEvent = callback;

    /// <summary>Sets the callback run with the drawn piece when a spin ends.</summary>
    public void OnSpinEnd(Action<WheelPiece> callback) => onSpinEndEvent = callback;

    /// <summary>Spins to a piece drawn by weight (ignored while spinning).</summary>
    public void Spin()
    {
        if (_isSpinning || wheelPieces.Length == 0) return;
        _isSpinning = true;
        onSpinStartEvent?.Invoke();
        CalculateWeightsAndIndices();
        if (nonZeroChancesIndices.Count == 0) Log.Error(AllZeroError);
        int index = GetRandomPieceIndex();
        if (wheelPieces[index].Chance == 0f && nonZeroChancesIndices.Count > 0)
            index = nonZeroChancesIndices[Rng.Range(0, nonZeroChancesIndices.Count)];
        var piece = wheelPieces[index];
        float end = -(listSpinAngle[index] + angleCorrect + 2f * maxAngle * spinDuration);
        float angle = Signed(WheelAngle);
        float prev = angle, current = angle;
        bool onLine = false;
        Tween.To(() => angle, v =>
        {
            angle = v;
            WheelAngle = v;
        }, end, spinDuration).SetEase(Ease.InOutQuart).SetTarget(this).OnUpdate(() =>
        {
            if (MathF.Abs(prev - current) >= halfPieceAngle)
            {
                if (onLine) Tick();
                prev = current;
                onLine = !onLine;
            }
            current = angle;
        }).OnComplete(() =>
        {
            _isSpinning = false;
            WheelAngle = end % 360f;
            var done = onSpinEndEvent;
            onSpinStartEvent = null;
            onSpinEndEvent = null;
            done?.Invoke(piece);
            if (GameData.Instance is { } data) data.StartAngleSpin = Signed(WheelAngle);
        });
    }

    /// <summary>The weights: the running sum of chances, and the pieces that can be drawn.</summary>
    public void CalculateWeightsAndIndices()
    {
        accumulatedWeight = 0;
        nonZeroChancesIndices.Clear();
        for (int i = 0; i < wheelPieces.Length; i++)
        {
            var p = wheelPieces[i];
            p.Index = i;
            accumulatedWeight += p.Chance;
            p._weight = accumulatedWeight;
            if (p.Chance > 0f) nonZeroChancesIndices.Add(i);
        }
    }

    /// <summary>A draw in [0, 1) times the total weight; the first piece whose running weight reaches it, or 0.</summary>
    public int GetRandomPieceIndex()
    {
        double r = Rng.Value * accumulatedWeight;
        for (int i = 0; i < wheelPieces.Length; i++)
            if (wheelPieces[i]._weight >= r) return i;
        return 0;
    }

    private void Tick()
    {
        if (audioSource is not null && tickAudioClip is not null)
        {
            audioSource.Volume = volume;
            audioSource.PlayOneShot(tickAudioClip);
        }
        if (arrow is null) return;
        Tween.Kill(arrow);
        float seconds = MathF.Abs(KickAngle) / KickSpeed;
        arrow.TweenLocalRotate(KickAngle, seconds).OnComplete(() => arrow.TweenLocalRotate(0f, seconds));
    }

    // An angle within (-180, 180].
    internal static float Signed(float degrees)
    {
        float a = degrees % 360f;
        if (a <= -180f) a += 360f;
        if (a > 180f) a -= 360f;
        return a;
    }
}
