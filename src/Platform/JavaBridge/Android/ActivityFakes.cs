namespace Platform.JavaBridge.Android;

/// <summary>The engine's player activity class: its static "currentActivity" is the running activity, or null.</summary>
public sealed class PlayerActivityFake : JavaInstance
{
    internal PlayerActivityFake()
    {
    }

    /// <summary>Java's static field currentActivity.</summary>
    public static ActivityFake? currentActivity
    {
        get => AndroidStandIn.CurrentActivity;
        set => AndroidStandIn.CurrentActivity = value;
    }
}

/// <summary>The running activity: its resources, window manager and package manager.</summary>
public sealed class ActivityFake : JavaInstance
{
    internal ActivityFake()
    {
    }

    public ResourcesFake getResources() => new();

    public WindowManagerFake getWindowManager() => new();

    public PackageManagerFake getPackageManager() => new();
}

/// <summary>The activity's resources, with the display metrics of the screen.</summary>
public sealed class ResourcesFake : JavaInstance
{
    internal ResourcesFake()
    {
    }

    public DisplayMetricsFake getDisplayMetrics()
    {
        var metrics = new DisplayMetricsFake();
        metrics.Fill();
        return metrics;
    }
}

/// <summary>The activity's window manager, with its display.</summary>
public sealed class WindowManagerFake : JavaInstance
{
    internal WindowManagerFake()
    {
    }

    public DisplayFake getDefaultDisplay() => new();
}

/// <summary>The screen: fills a display-metrics object with the window's pixels and the device's density.</summary>
public sealed class DisplayFake : JavaInstance
{
    internal DisplayFake()
    {
    }

    public void getMetrics(DisplayMetricsFake outMetrics) => outMetrics.Fill();
}

/// <summary>android.util.DisplayMetrics: empty when made, filled by a display.</summary>
public sealed class DisplayMetricsFake : JavaInstance
{
    public float density;
    public int widthPixels;
    public int heightPixels;

    internal void Fill()
    {
        (widthPixels, heightPixels) = AndroidStandIn.WindowPixels();
        density = AndroidStandIn.Density;
    }
}

/// <summary>The package manager: a launch intent for each installed package, null for the others.</summary>
public sealed class PackageManagerFake : JavaInstance
{
    internal PackageManagerFake()
    {
    }

    public IntentFake? getLaunchIntentForPackage(string packageName) =>
        AndroidStandIn.InstalledPackages.Contains(packageName) ? new IntentFake(packageName) : null;
}

/// <summary>An intent that would launch a package.</summary>
public sealed class IntentFake : JavaInstance
{
    internal IntentFake(string packageName) => PackageName = packageName;

    /// <summary>The package it launches.</summary>
    public string PackageName { get; }

    public string getPackage() => PackageName;
}
