/*
 * Loads the tool scene that tries out the native-ad clients and reads the record its walk
 * component keeps. On Android the test pumps the bridge until the walk reports its end, then
 * checks the steps in order and the events by presence alone. On the desktop the walk must switch
 * itself off and tell the user why.
 */
using Game.NativeAds.Tools;
using Platform;

namespace Game.Tests.NativeAds;

public sealed class NativeClientsSceneTests
{
    [Fact]
    public void The_tool_scene_walks_the_four_clients_within_fifteen_seconds()
    {
        using var rig = new AndroidRig();
        var world = rig.T.World;
        world.Scenes.Register(NativeClientsScene.Name, NativeClientsScene.Build);
        world.Scenes.Load(NativeClientsScene.Name);
        world.Step();
        var walk = Engine.Objects.EngineObject.FindFirstObjectOfType<NativeClientsWalk>()!;
        // At 60 frames a second, 900 rounds are 15 seconds, so a stuck walk ends the loop and
        // fails below instead of hanging. Deliver is what moves the world on here.
        for (int i = 0; i < 15 * 60 && !walk.Steps.Contains("walk done"); i++)
        {
            rig.Deliver();
        }
        Assert.Equal(
            ["built", "banner collapsed", "two-unit banner shown", "banner expanded", "banner collapsed again", "full-screen shown", "full-screen taken away", "immersive shown", "walk done"],
            walk.Steps);
        // Allows half a second beyond the 15 for loading the scene and the frames around it.
        Assert.True(world.Time.RealtimeSinceStartup <= 15.5, $"the walk took {world.Time.RealtimeSinceStartup:0.0} s");
        foreach (string opened in new[] { "banner: opened", "two-unit: opened", "full-screen: opened", "full-screen: closed", "immersive: opened" })
            Assert.Contains(opened, walk.Events);
    }

    [Fact]
    public void On_another_platform_the_tool_scene_says_it_needs_android()
    {
        // The platform is switched before the world and scene exist, because the walk decides at
        // start-up whether to run.
        using var desktop = PlatformSettings.Use(TargetPlatform.Desktop);
        using var t = new TestWorld();
        t.World.Scenes.Register(NativeClientsScene.Name, NativeClientsScene.Build);
        t.World.Scenes.Load(NativeClientsScene.Name);
        t.World.StepFrames(3);
        var walk = Engine.Objects.GameObject.Find("Canvas")!.GetComponent<NativeClientsWalk>()!;
        Assert.False(walk.Enabled);
        Assert.Empty(walk.Steps);
        Assert.Equal("Needs --platform android", walk.stageText!.Value);
    }
}
