/*
 * Checks which adverts profile the command line gives when the gallery is asked for.
 */
using Kerbside.Engine.Hosts;

namespace Kerbside.Engine.Tests.Hosts;

public sealed class HostOptionsTests
{
    /// <summary>
    /// The last two cases swap the order: the gallery's "off" must not overwrite a profile named
    /// before it.
    /// </summary>
    [Theory]
    [InlineData(new string[0], "realistic")]
    [InlineData(new[] { "--gallery", "/tmp/pictures" }, "off")]
    [InlineData(new[] { "--gallery", "/tmp/pictures", "--ads", "instant" }, "instant")]
    [InlineData(new[] { "--ads", "instant", "--gallery", "/tmp/pictures" }, "instant")]
    public void TheGalleryRunsWithoutAdverts_UnlessAProfileIsNamed(string[] args, string profile)
    {
        var options = HostOptions.Parse(args, out var error);

        Assert.Null(error);
        Assert.Equal(profile, options.AdsProfile);
    }
}
