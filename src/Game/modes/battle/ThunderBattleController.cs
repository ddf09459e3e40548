using Engine.Objects;
using Engine.Rendering;
using Engine.UI;
using Game.Foundation.UI;

namespace Game.Modes.Battle;

/// <summary>
/// A thunder strike from the content table: it sorts by its height, plays its bolt (the animator
/// state "Thunder", which switches the hit volume on as the bolt lands and calls
/// <see cref="EventAnimThunder"/> for the explosion and the end).
/// </summary>
public class ThunderBattleController : Component
{
    /// <summary>The state the bolt plays.</summary>
    public const string State = "Thunder";

    public UIAnimator? animator;
    public KnifeBattleController? dead;
    public SpriteRenderer? thunderSpriteRender;
    public ParticleSystem? mainParticleSystem;
    public ParticleSystem? explosionParticleSystem;
    public List<SortingOrderParticle> listSortingOrderParticle = new();

    /// <summary>The sorting order of a strike standing at height y: −(y × 100), rounded half to even.</summary>
    public static int OrderAt(float y) => -(int)Math.Round((double)y * 100d, MidpointRounding.ToEven);

    /// <summary>Starts the strike for a fighter: the owner set, sorted by its height (its particles one above), particles and the bolt playing.</summary>
    public void EnableThunder(CharacterBattle charac)
    {
        dead?.SetOwner(charac);
        int order = OrderAt(transform.Position.Y);
        if (thunderSpriteRender is not null) thunderSpriteRender.SortingOrder = order;
        foreach (var p in listSortingOrderParticle) p.SetSortingOrder(order + 1);
        mainParticleSystem?.Play();
        animator?.Play(State);
    }

    /// <summary>Shows and plays the explosion.</summary>
    public void ShowExplosionThunder()
    {
        if (explosionParticleSystem is null) return;
        explosionParticleSystem.gameObject.SetActive(true);
        explosionParticleSystem.Play();
    }

    /// <summary>Hides the explosion and deactivates the strike.</summary>
    public void DisableThunder()
    {
        explosionParticleSystem?.gameObject.SetActive(false);
        gameObject.SetActive(false);
    }

    /// <summary>Sets the hit volume's damage; nothing calls it.</summary>
    public void SetDame(int value) => dead?.SetDame(value);
}

/// <summary>The receiver of the bolt animation's events, on its animated child; it forwards them to the strike.</summary>
public class EventAnimThunder : Component
{
    public ThunderBattleController? thunderController;

    /// <summary>The bolt landed: the explosion.</summary>
    public void ShowExplosionThunder() => thunderController?.ShowExplosionThunder();

    /// <summary>The bolt's end: the strike goes.</summary>
    public void DisableObject() => thunderController?.DisableThunder();
}
