/*
 * Tells whether the publisher's current cohort has exactly this asset's name.
 */
namespace Grumbleton.Services;

/// <summary>Names an A/B cohort.</summary>
[AssetFile(".cohort.yaml")]
public sealed class CohortData : Asset
{
    public string CohortName = "";

    public bool IsCurrentCohort => Publisher.Sdk.Cohort == CohortName;
}
