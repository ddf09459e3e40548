using System.Numerics;
using Engine.Objects;
using Engine.Tweens;
using Engine.UI;
using Game.Foundation.Data;

namespace Game.UI.Home;

/// <summary>
/// A carousel of pages on a moving strip. A page move shifts the strip by whole pages (plus full
/// turns for the roulette) the short way round the ring; a drag of more than one world unit moves
/// one page per gesture. The pages are drawn as a ring: each frame every page is placed on the turn
/// of the strip that keeps it nearest the centre, so the strip may travel any number of turns.
/// </summary>
public sealed class SwipeSnap : Component, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    public bool _lerp;
    public bool _dragging;
    public Vector2 _startPosition;
    public bool checkDrag;
    public bool _horizontal = true;
    public RectTransform? _container;
    public ScrollRect? _scrollRect;
    public float itemDistance;
    public HorizontalLayoutGroup? horizontalLayout;
    public int currIndex;
    public int totalItem = 10;
    public List<RectTransform> listItem = new();
    public RectTransform? itemExp;
    public bool enableDrag = true;
    public bool resetContainerPos;
    public ModeGameType modeGameTypeRandom;

    /// <summary>Run when a roulette spin has landed, with the landed page.</summary>
    [NonSerialized] public Action<int>? onRouletteLanded;

    /// <summary>The page count.</summary>
    public int TotalItem => totalItem;

    /// <summary>The pages.</summary>
    public List<RectTransform> ListItem { get => listItem; set => listItem = value; }

    /// <summary>The mode the roulette must land on.</summary>
    public ModeGameType ModeGameTypeRandom { get => modeGameTypeRandom; set => modeGameTypeRandom = value; }

    /// <inheritdoc />
    protected override void Awake()
    {
        itemDistance = (itemExp?.SizeDelta.X ?? 0f) + (horizontalLayout?.Spacing ?? 0f);
        totalItem = listItem.Count;
        if (_scrollRect is not null) _scrollRect.Enabled = false;
    }

    /// <inheritdoc />
    protected override void OnEnable()
    {
        if (resetContainerPos && _container is not null) _container.AnchoredPosition = Vector2.Zero;
    }

    /// <summary>
    /// Moves to a page: one step in the given direction when <paramref name="indexTarget"/> is -1,
    /// else the short way round to that page; <paramref name="repeatTime"/> full turns are added.
    /// Ignored while a move runs or after a move in the same gesture.
    /// </summary>
    public void LerpToPage(bool nextItem, int indexTarget, int repeatTime, float time, bool randomMode)
    {
        if (_lerp || checkDrag || _container is null) return;
        if (_scrollRect is not null) _scrollRect.Enabled = true;
        _lerp = true;
        checkDrag = true;
        var (forward, steps) = Steps(nextItem, indexTarget, currIndex, totalItem);
        float distance = itemDistance * (steps + repeatTime * totalItem);
        float x = _container.AnchoredPosition.X;
        if (forward)
        {
            currIndex += steps;
            if (currIndex >= totalItem) currIndex -= totalItem;
            x -= distance;
        }
        else
        {
            currIndex -= steps;
            if (currIndex < 0) currIndex += totalItem;
            x += distance;
        }
        var tween = _container.TweenAnchorPosX(x, time).OnComplete(() => EndMove(randomMode));
        if (time <= 0f) tween.Kill(true);
    }

    /// <summary>
    /// The direction and page count of a move: -1 steps once in the given direction; otherwise the
    /// difference d to the target goes forward when 0 &lt; d &lt; h or d &lt; -h, backward when
    /// -h &lt; d &lt; 0 or d &gt; h (h being half the pages), and exactly 0 or ±h goes |d| pages in the given direction.
    /// </summary>
    public static (bool Forward, int Steps) Steps(bool nextItem, int indexTarget, int current, int total)
    {
        if (indexTarget == -1) return (nextItem, 1);
        int d = indexTarget - current;
        int h = total / 2;
        if (d > 0 && d < h) return (true, d);
        if (d >= 1 - total && d < -h) return (true, d + total);
        if (d > -h && d < 0) return (false, -d);
        if (d > h && d <= total - 1) return (false, total - d);
        return (nextItem, Math.Abs(d));
    }

    /// <summary>Moves to a page by a page button.</summary>
    public void WhichBtnClicked(int index)
    {
        if (_lerp) return;
        checkDrag = false;
        LerpToPage(true, index, 0, 0.2f, false);
    }

    /// <summary>Moves one page forward or back by a page button.</summary>
    public void MovePage(bool nextItem)
    {
        if (_lerp) return;
        checkDrag = false;
        LerpToPage(nextItem, -1, 0, 0.2f, false);
    }

    /// <inheritdoc />
    public void OnBeginDrag(PointerEventData eventData)
    {
        if (!enableDrag || _lerp) return;
        _dragging = false;
        checkDrag = false;
    }

    /// <inheritdoc />
    public void OnDrag(PointerEventData eventData)
    {
        if (!enableDrag) return;
        if (!_dragging)
        {
            _startPosition = World(eventData);
            _dragging = true;
            return;
        }
        float distance = Distance(eventData);
        if (MathF.Abs(distance) > 1f) LerpToPage(distance > 0, -1, 0, 0.2f, false);
    }

    /// <inheritdoc />
    public void OnEndDrag(PointerEventData eventData)
    {
        if (!enableDrag) return;
        float distance = Distance(eventData);
        LerpToPage(distance > 0, -1, 0, 0.2f, false);
        _dragging = false;
    }

    /// <inheritdoc />
    protected override void LateUpdate() => PlaceRing();

    /// <summary>Puts every page on the turn of the strip nearest the carousel's centre.</summary>
    public void PlaceRing()
    {
        if (_container is null || itemDistance <= 0f || listItem.Count == 0) return;
        float ring = itemDistance * listItem.Count;
        float offset = _container.AnchoredPosition.X;
        for (int i = 0; i < listItem.Count; i++)
        {
            float x = i * itemDistance;
            float shown = x + offset;
            shown -= ring * MathF.Floor((shown + ring / 2f) / ring);
            var page = listItem[i];
            page.AnchoredPosition = new Vector2(shown - offset, page.AnchoredPosition.Y);
        }
    }

    private void EndMove(bool randomMode)
    {
        _lerp = false;
        if (_scrollRect is not null) _scrollRect.Enabled = false;
        if (randomMode) onRouletteLanded?.Invoke(currIndex);
    }

    private float Distance(PointerEventData eventData)
    {
        var now = World(eventData);
        return _horizontal ? _startPosition.X - now.X : now.Y - _startPosition.Y;
    }

    private static Vector2 World(PointerEventData eventData) => new(eventData.WorldPosition.X, eventData.WorldPosition.Y);
}
