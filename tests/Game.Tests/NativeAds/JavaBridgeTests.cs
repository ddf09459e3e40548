/*
 * Exercises the bridge between C# and Java on a small fake class registered under a Java name.
 * `JavaObject` and `JavaClass` are handles whose calls are looked up by member name, argument
 * count and argument kind, then run on the registered `JavaInstance`; a failure on the Java side
 * surfaces as `JavaException`. Calls in the other direction go through a `JavaProxy`, whose
 * methods are found by name. The static constructor registers the fakes once, and each test opens
 * a `TestWorld` before making handles.
 */
using Platform.JavaBridge;
using Platform.JavaBridge.Android;

namespace Game.Tests.NativeAds;

public sealed class JavaBridgeTests
{
    private const string Thing = "com.crewnight.test.Thing";
    private const string Listener = "com.crewnight.test.Listener";

    /// <summary>
    /// Runs once, before the first test of the class. Both names have to be registered before a
    /// handle or proxy uses them, or the lookup ends in `ClassNotFoundException`.
    /// </summary>
    static JavaBridgeTests()
    {
        Game.NativeAds.Android.NativeAdBuildSettings.InstallStandIn();
        JavaBridge.Register<ThingFake>(Thing);
        JavaBridge.RegisterInterface(Listener);
    }

    /// <summary>A Java class of the tests: overloads by kind, a throwing member, a null result.</summary>
    public sealed class ThingFake : JavaInstance
    {
        /// <summary>
        /// The members are lower case because the bridge matches them against the name passed to
        /// `Call`. Each overload puts its kind in the answer, so a test can tell which one was
        /// chosen.
        /// </summary>
        public string take(int value) => "int " + value;

        public string take(long value) => "long " + value;

        public string take(string? value) => "String " + (value ?? "null");

        public string take(int a, int b) => "two ints " + (a + b);

        /// <summary>
        /// Returns long so that a test can ask for the result as int and be refused.
        /// </summary>
        public long wide() => 7L;

        public void boom() => throw new JavaThrowable("java.lang.ArithmeticException", "divide by zero");

        public JavaInstance? nothing() => null;

        /// <summary>
        /// Plays the Java side of a callback: it invokes the named method on the listener with the
        /// int 5 and a new Java object, which reaches C# as a `JavaObject`.
        /// </summary>
        public void call(JavaProxyInstance listener, string method) => listener.Invoke(method, 5, new ThingFake());
    }

    /// <summary>
    /// A proxy can name its interface by string or by class handle; the two constructors let one
    /// test cover both ways.
    /// </summary>
    private sealed class RecordingListener : JavaProxy
    {
        public RecordingListener(string name) : base(name) { }

        public RecordingListener(JavaClass javaInterface) : base(javaInterface) { }

        public List<string> Heard { get; } = new();

        /// <summary>
        /// Found by name at run time, so renaming it or changing its parameters would make the
        /// bridge drop the call without a compile error.
        /// </summary>
        public void onThing(int count, JavaObject thing) => Heard.Add($"onThing {count} {thing.ClassName}");
    }

    [Theory]
    [InlineData("int", "int 5")]
    [InlineData("long", "long 5")]
    [InlineData("string", "String five")]
    [InlineData("null", "String null")]
    [InlineData("two", "two ints 7")]
    public void Overloads_are_told_apart_by_argument_count_and_kind(string kind, string expected)
    {
        using var t = new TestWorld();
        using var thing = new JavaObject(Thing);
        // A C# int and long pick different overloads even for the same value 5, and a null has to
        // be sent as `JavaArg.Null` to carry a kind of its own.
        string? answer = kind switch
        {
            "int" => thing.Call<string>("take", 5),
            "long" => thing.Call<string>("take", 5L),
            "string" => thing.Call<string>("take", "five"),
            "null" => thing.Call<string>("take", JavaArg.Null),
            _ => thing.Call<string>("take", 3, 4),
        };
        Assert.Equal(expected, answer);
        // The recorded signature reflects the arguments as sent: a null is written "(null)",
        // though the String overload takes it.
        Assert.Equal(kind switch { "int" => "(int)", "long" => "(long)", "two" => "(int, int)", "null" => "(null)", _ => "(String)" },
            JavaBridge.CallsOn(Thing).Last().Signature);
    }

    [Fact]
    public void A_wrong_kind_an_unknown_class_or_a_Java_exception_fails_the_call()
    {
        using var t = new TestWorld();
        using var metrics = new JavaObject("android.util.DisplayMetrics");
        // A Java float field takes no int, and a long result is no int.
        var wrongKind = Assert.Throws<JavaException>(() => metrics.Set("density", 2));
        Assert.Equal("java.lang.NoSuchMethodError", wrongKind.JavaClassName);
        using var thing = new JavaObject(Thing);
        Assert.Equal(7L, thing.Call<long>("wide"));
        // The value 7 would fit an int, but the result's kind is checked and not its size.
        Assert.Contains("gives Int32", Assert.Throws<JavaException>(() => thing.Call<int>("wide")).Message);
        Assert.Contains("takes (float)", Assert.Throws<JavaException>(() => thing.Call("take", 1.5f)).Message);

        Assert.Equal("java.lang.ClassNotFoundException: com.crewnight.NoSuchClass", Assert.Throws<JavaException>(() => new JavaObject("com.crewnight.NoSuchClass")).Message);
        Assert.Throws<JavaException>(() => new JavaClass("com.crewnight.NoSuchClass"));
        Assert.Equal("java.lang.ArithmeticException: divide by zero", Assert.Throws<JavaException>(() => thing.Call("boom")).Message);

        // Scripts the failure by class and member name, so `wide`, which worked above, now throws
        // in place of returning 7.
        JavaBridge.ThrowFrom(Thing, "wide", "scripted");
        Assert.Equal("java.lang.IllegalStateException: scripted", Assert.Throws<JavaException>(() => thing.Call<long>("wide")).Message);
    }

    [Fact]
    public void A_Java_null_gives_none_and_fields_and_statics_read_and_write()
    {
        using var t = new TestWorld();
        using var thing = new JavaObject(Thing);
        Assert.Null(thing.Call<JavaObject>("nothing"));

        using var bundle = new JavaObject("android.os.Bundle");
        bundle.Call("putString", "key", JavaArg.Null);
        Assert.Null(bundle.Call<string>("getString", "key"));
        // Storing a null still creates the key. A null from `getString` therefore doesn't tell a
        // missing key from a null value; `containsKey` does.
        Assert.True(bundle.Call<bool>("containsKey", "key"));

        using var metrics = new JavaObject("android.util.DisplayMetrics");
        metrics.Set("density", 3.5f);
        Assert.Equal(3.5f, metrics.Get<float>("density"));

        using var player = new JavaClass(Game.NativeAds.Android.NativeAdBuildSettings.PlayerActivityClass);
        Assert.NotNull(player.GetStatic<JavaObject>("currentActivity"));
        AndroidStandIn.CurrentActivity = null;
        Assert.Null(player.GetStatic<JavaObject>("currentActivity"));
    }

    [Fact]
    public void A_released_handle_takes_no_more_calls_and_the_bridge_counts_live_handles()
    {
        using var t = new TestWorld();
        // Only the difference counts, since other handles may already be live when the test
        // starts.
        int before = JavaBridge.LiveHandles;
        var thing = new JavaObject(Thing);
        var cls = new JavaClass(Thing);
        Assert.Equal(before + 2, JavaBridge.LiveHandles);
        thing.Dispose();
        cls.Dispose();
        // A second `Dispose` must change nothing; if it lowered the count again, the total would
        // end one below the start.
        thing.Dispose();
        Assert.Equal(before, JavaBridge.LiveHandles);
        Assert.True(thing.IsReleased);
        Assert.Throws<JavaException>(() => thing.Call<long>("wide"));
    }

    [Fact]
    public void Proxy_calls_reach_the_method_of_the_same_name_and_unanswered_names_are_dropped()
    {
        using var t = new TestWorld();
        var byName = new RecordingListener(Listener);
        using var listenerClass = new JavaClass(Listener);
        var byClass = new RecordingListener(listenerClass);
        using var thing = new JavaObject(Thing);

        thing.Call("call", byName, "onThing");
        thing.Call("call", byClass, "onThing");
        // The proxy has no method of this name, so the call must neither throw nor add to `Heard`.
        thing.Call("call", byName, "onSomethingElse");
        Assert.Equal([$"onThing 5 {Thing}"], byName.Heard);
        Assert.Equal([$"onThing 5 {Thing}"], byClass.Heard);
        Assert.Equal(JavaKind.Proxy, JavaBridge.CallsOn(Thing).Last().Kinds[0]);

        // Making the proxy succeeds although its interface is unknown; the failure comes when it
        // is handed to Java as an argument.
        var unknown = new RecordingListener("com.crewnight.test.NoSuchListener");
        Assert.Equal("java.lang.ClassNotFoundException", Assert.Throws<JavaException>(() => thing.Call("call", unknown, "onThing")).JavaClassName);
    }

    [Fact]
    public void A_held_call_waits_inside_Java_on_its_own_thread_until_released()
    {
        using var t = new TestWorld();
        using var thing = new JavaObject(Thing);
        var held = JavaBridge.Hold(Thing, "wide");
        long answer = 0;
        // Needs its own thread, because the held call blocks its caller until `Release`.
        var caller = new Thread(() => answer = thing.Call<long>("wide"));
        caller.Start();
        Assert.True(held.WaitUntilEntered(TimeSpan.FromSeconds(10)));
        Assert.Equal(0, answer);
        Assert.Equal(7L, thing.Call<long>("wide")); // the hold takes only the next call
        held.Release();
        // Joining first guarantees that the other thread has written `answer` before it is read.
        caller.Join();
        Assert.Equal(7L, answer);
    }
}
