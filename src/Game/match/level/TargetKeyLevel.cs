using System.Collections;
using System.Numerics;
using Engine.Objects;
using Engine.Physics;
using Engine.Rendering;
using Engine.Routines;
using Game.Foundation.Audio;
using Game.Foundation.Data;
using Game.Match.Characters;

namespace Game.Match.Level;

/// <summary>
/// The delivery target: a crewmate that carries items and touches it delivers them. It shows one
/// slot per delivered item, a frame round the next free slot and fill bars whose height follows
/// the progress; after a win every slot shows and the bars are full. Its arrow back
/// (<see cref="waystartpoint"/>) shows while the player carries items and the target is out of view.
/// </summary>
public sealed class TargetKeyLevel : Component, ITriggerHandler, IVisibilityHandler
{
    /// <summary>The sound the player hears on delivering, by night index (night 2, whose target has fuse sockets, plays "Battery").</summary>
    public static readonly string[] DeliverySounds = ["Block", "FoodBag", "Battery", "Fuse"];

    /// <summary>The arrow back to the target.</summary>
    public GameObject? waystartpoint;

    /// <summary>One slot per delivered item, shown as items arrive.</summary>
    public List<SpriteRenderer> listSpriteRenderItem = new();

    /// <summary>Frames highlighting the next free slot.</summary>
    public List<SpriteRenderer> listFrameRenderItem = new();

    /// <summary>Bars whose height shows the progress.</summary>
    public List<SpriteRenderer> listSpriteFill = new();

    /// <summary>Empty fuse sockets (the fuse night's target).</summary>
    public List<SpriteRenderer> listbgFuseInit = new();

    /// <summary>Whether the collider becomes a trigger 0.5 s after the first frame.</summary>
    public bool isTriggerStart;

    /// <summary>The target's box.</summary>
    public BoxCollider2D? myCollider;

    /// <summary>Height of an empty fill bar.</summary>
    public float minFillValue = 0.63f;

    /// <summary>Height of a full fill bar.</summary>
    public float maxFillValue = 2.38f;

    /// <summary>Local height at which the fill bars stand (their bottom edge).</summary>
    public float fillBottom;

    private static int Night => GameData.Instance?.CurrentNight ?? 0;

    private static int TargetCount
    {
        get
        {
            int n = Night;
            return n >= 0 && n < GameData.NightTargetObjects.Length ? GameData.NightTargetObjects[n] : 0;
        }
    }

    /// <inheritdoc />
    protected override void Start()
    {
        for (int i = 0; i < listFrameRenderItem.Count; i++) Show(listFrameRenderItem[i], i == 0);
        if (Night == 2)
            for (int i = 0; i < listbgFuseInit.Count; i++) Show(listbgFuseInit[i], i < GameData.NightTargetObjects[2]);
        StartCoroutine(SetColliderStart());
    }

    private IEnumerator SetColliderStart()
    {
        yield return new WaitForSeconds(0.5f);
        if (isTriggerStart && myCollider is not null) myCollider.IsTrigger = true;
    }

    /// <summary>A carrying, living crewmate delivers its items; the player hears the night's sound.</summary>
    public void OnTriggerEnter2D(Collider2D other)
    {
        if (!other.CompareTag("Player")) return;
        var crewmate = other.GetComponentInParent<CharacterManager>();
        if (crewmate is null || !crewmate.isCarry || crewmate.isDead) return;
        GameController.Instance?.CheckWin(crewmate.currentBox, false, true);
        crewmate.KeyDrop();
        int night = Night;
        if (crewmate.id_Player == 0 && night >= 0 && night < DeliverySounds.Length && AudioManager.Exists) AudioManager.I!.Shot(DeliverySounds[night]);
        SetSpriteBox();
    }

    /// <summary>Shows the delivered slots, the next slot's frame and the fill bars; after a win everything full.</summary>
    public void SetSpriteBox()
    {
        if (isTriggerStart && myCollider is not null) myCollider.IsTrigger = false;
        var controller = GameController.Instance;
        int t = TargetCount;
        if (controller is { isWin: true })
        {
            for (int i = 0; i < listSpriteRenderItem.Count; i++) Show(listSpriteRenderItem[i], i < t);
            foreach (var frame in listFrameRenderItem) Show(frame, false);
            foreach (var bar in listSpriteFill) SetFillHeight(bar, maxFillValue);
            return;
        }
        int c = controller?.currentCollectObject ?? 0;
        for (int i = 0; i < listSpriteRenderItem.Count; i++) Show(listSpriteRenderItem[i], i < c);
        for (int i = 0; i < listFrameRenderItem.Count; i++) Show(listFrameRenderItem[i], i == c);
        float progress = t > 0 ? (float)c / t : 0f;
        foreach (var bar in listSpriteFill) SetFillHeight(bar, minFillValue + progress * (maxFillValue - minFillValue));
    }

    /// <summary>The tutorial: every frame hidden, the night's slots shown.</summary>
    public void ShowAllSpriteTutorial()
    {
        int t = TargetCount;
        foreach (var frame in listFrameRenderItem) Show(frame, false);
        for (int i = 0; i < listSpriteRenderItem.Count; i++) Show(listSpriteRenderItem[i], i < t);
    }

    /// <summary>The tutorial's end: every slot hidden, the first frame shown.</summary>
    public void HideTutorial()
    {
        foreach (var slot in listSpriteRenderItem) Show(slot, false);
        for (int i = 0; i < listFrameRenderItem.Count; i++) Show(listFrameRenderItem[i], i == 0);
    }

    /// <summary>Every slot hidden (the monster role's loss).</summary>
    public void HideBox()
    {
        foreach (var slot in listSpriteRenderItem) Show(slot, false);
    }

    /// <inheritdoc />
    public void OnBecameInvisible()
    {
        var controller = GameController.Instance;
        if (controller is not { isWin: false, isLose: false }) return;
        if (controller._charControl is { isCarry: true }) waystartpoint?.SetActive(true);
    }

    /// <inheritdoc />
    public void OnBecameVisible()
    {
        if (GameController.Instance is { isWin: false, isLose: false }) waystartpoint?.SetActive(false);
    }

    // A bar grows upward from its bottom edge; its width stays.
    private void SetFillHeight(SpriteRenderer bar, float height)
    {
        var size = bar.Size ?? bar.Sprite?.Size ?? Vector2.One;
        bar.Size = new Vector2(size.X, height);
        var at = bar.transform.LocalPosition;
        bar.transform.LocalPosition = new Vector3(at.X, fillBottom + height / 2f, at.Z);
    }

    private static void Show(SpriteRenderer renderer, bool show) => renderer.gameObject.SetActive(show);
}
