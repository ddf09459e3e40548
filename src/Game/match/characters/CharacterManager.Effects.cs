using System.Collections;
using System.Numerics;
using Engine.Core;
using Engine.Logging;
using Engine.Rendering;
using Engine.Routines;
using Game.Foundation.Data;
using Game.Foundation.Pool;
using Game.Match.Effects;
using Game.Match.Level;
using Game.Match.Pets;

namespace Game.Match.Characters;

// What a crewmate leaves and says: its cry and fade when caught, the items it drops, the "was
// found" text, the blood of its hits, its clip sounds and its pet.
public partial class CharacterManager
{
    /// <summary>Seconds a blood splash stays before it goes back to the pool.</summary>
    public const float BloodSeconds = 2f;

    /// <summary>Where the "was found" text stands on the overlay canvas.</summary>
    public static readonly Vector3 TextDiePosition = new(0f, 300f, 0f);

    /// <summary>Plays "CharacterTalk".</summary>
    public void CharacterTalk() => audioControl?.ShotAudioClipNoAdd("CharacterTalk");

    /// <summary>Talks three times in ten.</summary>
    public void RandomTalk()
    {
        if (Rng.Value <= 0.3f) CharacterTalk();
    }

    /// <summary>Plays "CharacterFootStep".</summary>
    public void CharacterFootStep() => audioControl?.ShotAudioClipNoAdd("CharacterFootStep");

    /// <summary>Ends a bot's object (for a clip event); the player stays.</summary>
    public void DestroyObject()
    {
        if (id_Player != 0) gameObject.SetActive(false);
    }

    /// <summary>Spawns a pet of the table near the crewmate, following it; an id the pet table lacks spawns none (logged).</summary>
    public void SpawnPet(int id)
    {
        if (!PetController.HasRow(id))
        {
            Log.Error($"Pet {id} has no row in the pet table; no pet follows {gameObject.Name}.");
            return;
        }
        var copy = MatchPool.Take(NamePrefabPool.Pet, null);
        if (copy is null) return;
        var inCircle = InsideUnitCircle() * 0.5f;
        copy.transform.Position = transform.Position + new Vector3(inCircle, 0f);
        var pet = copy.GetComponent<PetController>();
        if (pet is null) return;
        pet.SetDataPet(id);
        petControl = pet;
        pet.characterFollow = this;
        pet.canFollow = true;
    }

    /// <summary>A blood splash where the crewmate stands for two seconds; "BodyHitExpressions" on the first hit and every fifth after.</summary>
    public void ShowBloodHitVFX()
    {
        var blood = MatchPool.Take(NamePrefabPool.Blood, transform.Position, null);
        if (blood is not null) MatchPool.Release(blood, BloodSeconds);
        if (hitCountBody % 5 == 0) audioControl?.ShotAudioClipNoAdd("BodyHitExpressions");
        hitCountBody++;
    }

    // A caught crewmate cries out for some killers, and two of them leave nothing to see.
    private void CryAndFade(BossType killer)
    {
        switch (killer)
        {
            case BossType.Green:
                audioControl?.ShotAudioClipNoAdd("Helpme");
                StartCoroutine(DelayColor_state(0.9f));
                break;
            case BossType.Purple:
                audioControl?.ShotAudioClipNoAdd("Helpme");
                StartCoroutine(DelayColor_state(0.45f));
                break;
            case BossType.Orange:
            case BossType.Brisum:
                audioControl?.ShotAudioClipNoAdd("Helpme");
                break;
        }
    }

    /// <summary>After some seconds the skeleton turns invisible white.</summary>
    protected IEnumerator DelayColor_state(float seconds)
    {
        yield return new WaitForSeconds(seconds);
        if (ske_animation?.Skeleton is { } skeleton) skeleton.Color = new Color(1f, 1f, 1f, 0f);
    }

    // The first item where the crewmate stood, every other 0.1 right and 0.1 up, each numbered as the
    // first; the bots' list of free items then counts them again.
    private void DropCarried()
    {
        for (int i = 0; i < collectedKeyIDs.Count; i++)
        {
            var at = transform.Position + (i == 0 ? Vector3.Zero : new Vector3(0.1f, 0.1f, 0f));
            var copy = MatchPool.Take(NamePrefabPool.KeyLevel, at, null);
            if (copy?.GetComponent<KeyLevel>() is not { } key) continue;
            copy.Tag = "KeyLevel";
            key.Init(collectedKeyIDs[0], i == 0 ? collectedKeyIDs.Count : 0);
        }
        if (collectedKeyIDs.Count > 0) RebuildFreeItems();
    }

    /// <summary>"&lt;name&gt; was found" on the overlay canvas.</summary>
    protected void ShowTextDie()
    {
        var overlay = Controller?.canvasOverlay;
        var copy = MatchPool.Take(NamePrefabPool.TextLable, overlay);
        if (copy?.GetComponent<TextEffect>() is not { } text) return;
        text.ShowNameDie(namePlayer);
        copy.transform.LocalScale = Vector3.One;
        copy.transform.LocalPosition = TextDiePosition;
    }

    private static Vector2 InsideUnitCircle()
    {
        float angle = Rng.Value * MathF.Tau;
        float r = MathF.Sqrt(Rng.Value);
        return new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * r;
    }
}
