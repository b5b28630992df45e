/*
 * Pins down the URL rule: https passes, plain http passes for loopback hosts, and a refusal
 * carries a non-blank reason.
 */
using Orvanta.Platform.Web;

namespace Orvanta.Platform.Tests.Web;

public sealed class UrlPolicyTests
{
    [Theory]
    [InlineData("https://api.orvanta.example/api/")]
    [InlineData("http://127.0.0.1:5000/api/")]
    [InlineData("http://127.8.9.10/api/")]
    [InlineData("http://localhost:8080/api/")]
    [InlineData("http://LOCALHOST/api/")]
    [InlineData("http://[::1]:5000/api/")]
    [InlineData("http://[::ffff:127.0.0.1]/api/")]
    public void Allows_https_and_plain_http_to_this_machine(string url)
    {
        Assert.True(UrlPolicy.IsAllowed(url, out var reason), reason);
    }

    [Theory]
    [InlineData("http://example.invalid/api/")]
    [InlineData("http://10.0.0.1/api/")]
    [InlineData("http://128.0.0.1/api/")]
    [InlineData("http://127.0.0.1.example.invalid/api/")]
    [InlineData("http://localhost.example.invalid/api/")]
    [InlineData("http://[::2]/api/")]
    [InlineData("http://0.0.0.0/api/")]
    [InlineData("ftp://127.0.0.1/api/")]
    [InlineData("file:///etc/passwd")]
    [InlineData("api/user/check")]
    public void Refuses_everything_else_with_a_reason(string url)
    {
        Assert.False(UrlPolicy.IsAllowed(url, out var reason));
        Assert.False(string.IsNullOrWhiteSpace(reason));
    }
}
