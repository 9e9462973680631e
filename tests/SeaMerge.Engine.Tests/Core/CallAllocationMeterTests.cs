/*
 * Checks that a meter attached to a headless runtime charges allocated bytes to the component call
 * that made them. Maker's Update allocates and toggles a child, whose OnEnable allocates in turn,
 * so every second frame has one measured call nested in another. Idle allocates nothing and must
 * not be listed.
 */
using SeaMerge.Engine;

namespace SeaMerge.Engine.Tests.Core;

public sealed class CallAllocationMeterTests : IDisposable
{
    readonly HeadlessHost host = new();
    readonly CallAllocationMeter meter = new();

    public CallAllocationMeterTests()
    {
        host.Register("S", () =>
        {
            var maker = new GameObject("maker").AddComponent<Maker>();
            maker.Child = new GameObject("child", maker.Transform).AddComponent<Child>().GameObject;
            maker.Child.SetActive(false);
            new GameObject("idle").AddComponent<Idle>();
        });
        host.Boot("S");
        // These frames run before the meter is attached, so what start-up allocates is not
        // measured.
        host.Frames(2);
        host.Runtime.CallMeter = meter;
    }

    public void Dispose() => host.Dispose();

    sealed class Maker : Component
    {
        public GameObject Child = null!;
        public byte[] Kept = [];

        protected internal override void Update()
        {
            Kept = new byte[1000];
            // Waking the child runs its OnEnable inside this call; its 224 bytes must not be added
            // to the 1024 counted here.
            Child.SetActive(!Child.ActiveSelf);
        }
    }

    sealed class Child : Component
    {
        public byte[] Kept = [];

        protected internal override void OnEnable() => Kept = new byte[200];
    }

    sealed class Idle : Component
    {
        protected internal override void Update() { }
    }

    // An array of n bytes takes n + 24 on a 64-bit runtime.
    [Fact]
    public void EachCallIsCountedItsOwnBytesNotThoseOfTheCallsItMakesNorTheMetersOwn()
    {
        (string Where, long Bytes)[] expected = [("Maker.Update", 1024), ("Child.OnEnable", 224)];
        for (int frame = 0; frame < 4; frame++)
        {
            meter.Reset();
            host.Frames(1);
            bool childWoke = host.Runtime.Scenes.FindAll<Child>(includeInactive: false).Any();
            Assert.Equal(childWoke ? expected : expected[..1], meter.Calls.OrderByDescending(c => c.Bytes));
            // The meter may allocate for itself during the first two frames; after that it must
            // add nothing.
            if (frame >= 2)
                Assert.Equal(0, meter.OwnBytes);
        }
    }
}
