using System.Web;
using Vorrand.Desktop;
using Vorrand.DeviceServices;

namespace Vorrand.Tests.DeviceServices;

public sealed class MailLinkTests
{
    [Theory]
    [InlineData("Vorrand Feedback", "Too hard & too fast?\ncc=me@x #1 100% + more", "Vorrand%20Feedback", "Too%20hard%20%26%20too%20fast%3F%0D%0Acc%3Dme%40x%20%231%20100%25%20%2B%20more")]
    [InlineData("Hi", "⚫ emoji ❗ and \"quotes\" 'single' $(x) `y`", "Hi", "%E2%9A%AB%20emoji%20%E2%9D%97%20and%20%22quotes%22%20%27single%27%20%24%28x%29%20%60y%60")]
    [InlineData("a\r\nBcc: all@x", "line1\r\nline2\rline3", "a%0D%0ABcc%3A%20all%40x", "line1%0D%0Aline2%0D%0Aline3")]
    public void The_subject_and_body_are_escaped_whole_so_no_text_adds_a_header(string subject, string body, string subjectEscaped, string bodyEscaped)
    {
        var link = MailLink.Build(MailLink.FeedbackAddress, subject, body);

        Assert.Equal($"mailto:{MailLink.FeedbackAddress}?subject={subjectEscaped}&body={bodyEscaped}", link.AbsoluteUri);
        var query = HttpUtility.ParseQueryString(link.Query);
        Assert.Equal(new string?[] { "subject", "body" }, query.AllKeys);
        Assert.Equal(subject.ReplaceLineEndings("\r\n"), query["subject"]);
        Assert.Equal(body.ReplaceLineEndings("\r\n"), query["body"]);
    }

    [Fact]
    public void A_long_body_is_cut_and_a_bad_address_refused()
    {
        var link = MailLink.Build(MailLink.FeedbackAddress, "s", new string('x', MailLink.MaxBodyChars * 3));

        Assert.Equal(MailLink.MaxBodyChars, HttpUtility.ParseQueryString(link.Query)["body"]!.Length);
        Assert.Throws<ArgumentException>(() => MailLink.Build("me@x?cc=you@y", "s", "b"));
        Assert.Throws<ArgumentException>(() => MailLink.Build("nobody", "s", "b"));
    }

    [Theory]
    [InlineData(DesktopOs.Unix, "xdg-open")]
    [InlineData(DesktopOs.MacOS, "open")]
    public void The_mail_link_goes_to_the_opener_as_its_one_argument(DesktopOs os, string opener)
    {
        var link = MailLink.Build(MailLink.FeedbackAddress, "Vorrand Feedback", "a b; rm -rf ~ & $(x)\nline");

        var info = DesktopUrlOpener.StartInfo(link, os);

        Assert.Equal(opener, info.FileName);
        Assert.False(info.UseShellExecute);
        Assert.Equal([link.AbsoluteUri], info.ArgumentList);
    }
}
