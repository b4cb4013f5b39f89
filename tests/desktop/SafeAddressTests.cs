/*
 * Checks what SafeAddress.From makes of a text: a web address comes back in normal form, a page
 * that exists in the content folder becomes a local file, and the other texts tried here give
 * null.
 */
using Tarnhold.Desktop;

namespace Tarnhold.Tests;

public sealed class SafeAddressTests
{
    private static readonly string s_content = new HeadlessDevice().ContentFolder;

    [Theory]
    [InlineData("https://example.com/a b", "https://example.com/a%20b")]
    [InlineData("HTTP://example.com", "http://example.com/")]
    [InlineData("file:///etc/passwd", null)]
    [InlineData("/bin/sh", null)]
    [InlineData("javascript:alert(1)", null)]
    [InlineData("Pages/../Resources/resources", null)]
    [InlineData("Pages/missing.html", null)]
    [InlineData("", null)]
    public void OnlyWebAddressesPass(string text, string? expected) =>
        Assert.Equal(expected, SafeAddress.From(text, s_content)?.AbsoluteUri);

    /// <summary>
    /// File.Exists is false for null, so a refused page fails here as well.
    /// </summary>
    [Fact]
    public void AShippedPageOpensFromTheContentFolder() =>
        Assert.True(File.Exists(SafeAddress.From("Pages/privacy.html", s_content)?.LocalPath));
}
