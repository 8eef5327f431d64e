/*
 * Checks how Device sorts screens into phones and tablets and when it reports a new aspect ratio.
 * Its results and its event are static, so they are read from the type and not from the component.
 */
using SmartKiln;
using Tundrels.Engine;
using Tundrels.Tests.Framework;

namespace Tundrels.Tests.Input;

public sealed class DeviceTests : HostedWorld
{
    // At 160 dpi a 540×960 window is a 6.9" screen: past the 6.5" of a phone.
    [Theory]
    [InlineData(540, 960, false)]
    [InlineData(480, 800, true)]
    [InlineData(960, 540, false)]
    [InlineData(360, 640, true)]
    public void TheScreenDiagonalTellsAPhoneFromATablet(int width, int height, bool phone)
    {
        // The size is set before the component exists, as the values are read without running a
        // frame. For 480×800 the diagonal is 933 px, or about 5.8" at 160 dpi.
        Host.SetScreenSize(width, height);

        new SceneObject("device").AddComponent<Device>();

        Assert.Equal((phone, !phone), (Device.Phone, Device.Tablet));
        Assert.Equal((float)width / height, Device.Ratio);
        Assert.Equal(160f / 2.54f, Device.PxPerCm);
    }

    [Fact]
    public void ARatioChangeIsReportedOnceAndASameShapedResizeNotAtAll()
    {
        new SceneObject("device").AddComponent<Device>();
        var changes = 0;
        Action count = () => changes++;
        Device.OnRatioChanged += count;
        try
        {
            Host.Step();
            // This size has the same 9:16 shape as the window had before.
            Host.SetScreenSize(1080, 1920);
            Host.RunFrames(2);
            Assert.Equal(0, changes);

            Host.SetScreenSize(1920, 1080);
            Host.RunFrames(2);
            Assert.Equal(1, changes);
            Assert.Equal(1920f / 1080f, Device.Ratio);
        }
        finally
        {
            // The event is static, so a handler left on it would outlive this test.
            Device.OnRatioChanged -= count;
        }
    }
}
