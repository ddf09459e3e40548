namespace Platform.AdMob;

/// <summary>The reward a rewarded AdMob ad gives once it was watched.</summary>
/// <param name="Type">The reward's name.</param>
/// <param name="Amount">How much of it.</param>
public sealed record AdMobReward(string Type, double Amount);
