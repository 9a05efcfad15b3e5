/*
 * Models a configuration document as nested records: rules and A/B tests at the top, each with a
 * dictionary of ObjectInstance, and a rule may be limited by platform and schedule.
 */
namespace Grumbleton.Services.RemoteAdmin;

// The shape of the service's configuration documents. Each member is named as in the JSON.

public sealed record OverrideValues(ConfigurationRule[] configurationRules, ABTest[] abTests);

/// <summary>
/// Equality compares the dictionary by reference, so two rules read from the same JSON are not
/// equal.
/// </summary>
public sealed record ConfigurationRule(
    string id,
    string segmentName,
    string segmentId,
    Dictionary<string, ObjectInstance> instances,
    int priority,
    Platforms? platform,
    Schedule? schedule
);

public sealed record ABTest(
    string abTestId,
    string cohortId,
    Dictionary<string, ObjectInstance> instances,
    object? values
);

public sealed record ObjectInstance(object? values, bool enabled);

public sealed record Platforms(Platform? ios, Platform? android);

public sealed record Platform(string from, string to);

public sealed record Schedule(Range[] ranges);

public sealed record Range(DateTime beginsAt, DateTime endsAt);
