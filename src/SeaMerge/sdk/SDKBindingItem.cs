namespace Plimo;

/// <summary>How one channel is served: the implementation class and its cloud-save and version-code facts.</summary>
/// <param name="ClassFullName">Namespace-qualified name of the <see cref="BaseSdk"/> subclass.</param>
/// <param name="IsSupportCloudArchive">The channel stores cloud saves itself.</param>
/// <param name="Abbreviation">Short channel code used in the version code.</param>
public sealed record SDKBindingItem(string ClassFullName, bool IsSupportCloudArchive, string Abbreviation);
