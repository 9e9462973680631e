/*
 * Checks that the device identifier is a GUID stored with the data folder, by running several
 * headless hosts one after another.
 */
using SeaMerge.Engine;

namespace SeaMerge.Engine.Tests.Platform;

public sealed class DeviceTests
{
    [Fact]
    public void TheUniqueIdentifierIsAGuidKeptAcrossRunsOfOneDataFolder()
    {
        using var folder = new TempFolder();
        string id;
        using (new HeadlessHost(new HeadlessHostOptions { DataFolder = folder.Path }))
        {
            id = Device.UniqueIdentifier;
            Assert.True(Guid.TryParse(id, out _));
            Assert.Equal(id, Device.UniqueIdentifier);
            // The Store entry is what carries the identifier over to the next host on this folder.
            Assert.Equal(id, Store.GetString("deviceUniqueIdentifier"));
            Assert.Equal(folder.Path, Device.PersistentDataPath);
        }
        using (new HeadlessHost(new HeadlessHostOptions { DataFolder = folder.Path }))
            Assert.Equal(id, Device.UniqueIdentifier);
        // A host not given that folder must come up with another identifier.
        using (new HeadlessHost())
            Assert.NotEqual(id, Device.UniqueIdentifier);
    }
}
