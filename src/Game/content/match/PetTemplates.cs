using System.Numerics;
using Engine.Objects;
using Engine.Physics;
using Engine.Resources;
using Engine.Skeletons;
using Game.Content.Rigs;
using Game.Match.Look;
using Game.Match.Pets;

namespace Game.Content.Match;

/// <summary>
/// The pet of pool kind "Pet": a kinematic body with no collider (so it pushes and triggers
/// nothing), the pet rig drawn on the crewmates' sorting layer in front of them (a pet stands at
/// its owner's feet, where behind the owner it would be hidden),
/// and its <see cref="PetController"/>. The rig of the first pet stands in until
/// <see cref="PetController.SetDataPet"/> puts on the chosen one. Built inactive.
/// </summary>
public static class PetTemplates
{
    public const string Path = "Characters/Pet";

    /// <summary>How much larger than its rig a pet is drawn.</summary>
    public const float Scale = 1.1f;

    /// <summary>Registers the template.</summary>
    public static void Register(ResourceStore store) => store.RegisterTemplate(Path, Build);

    private static void Build(GameObject root)
    {
        root.Name = "Pet";
        var body = root.AddComponent<Rigidbody2D>();
        body.BodyType = RigidbodyType2D.Kinematic;
        body.GravityScale = 0f;
        body.Constraints = RigidbodyConstraints2D.FreezeRotation;
        var look = new GameObject("Skeleton");
        look.transform.SetParent(root.transform, false);
        look.transform.LocalScale = new Vector3(Scale, Scale, 1f);
        var renderer = look.AddComponent<SkeletonMeshRenderer>();
        renderer.SortingLayerName = "Characters";
        renderer.SortingOrder = 13;
        var ske = look.AddComponent<SkeletonAnimation>();
        ske.skeletonDataAsset = RigLibrary.Get(RigLibrary.Pet(0));
        ske.initialSkinName = "default";
        var wrapper = look.AddComponent<CharacterAnimationController>();
        wrapper.characterSkeleton = ske;
        wrapper.meshSkeleton = renderer;
        var pet = root.AddComponent<PetController>();
        pet.myBody = body;
        pet.animationControl = wrapper;
        pet.skeletonGhost = look.AddComponent<SkeletonGhost>();
        pet.skeletonGhost.Enabled = false;
        root.SetActive(false);
    }
}
