/*
 * Checks the HTML writer and the small HTTP layer of the console pages by comparing exact output.
 * The writer is a chain of calls that keeps track of open tags: attributes must come before
 * content, and end tags must match. The query tests feed in an address or a form body and read
 * back parameters, parts or the bytes sent.
 */
using System.Text;

namespace Velmora.Framework.Tests;

public class PageWritingTests
{
    private readonly HtmlWriter html = new(new StringWriter());

    /// <summary>
    /// Line breaks are dropped so that the expected markup can be written without them.
    /// </summary>
    private string Written => html.ToString()!.Replace("\r\n", "");

    [Fact]
    public void Text_and_attributes_are_encoded_and_a_null_attribute_is_left_out()
    {
        html.a("?a=\"1\"&b", "<b>")
            .inputHidden("path", null)
            .inputCheckbox("on", null, check: false)
            .li(new HtmlPre("&"));

        Assert.Equal(
            """<a href="?a=&quot;1&quot;&amp;b">&lt;b&gt;</a><input type="hidden" name="path"></input>"""
                + """<input type="checkbox" name="on"></input><li><pre>&amp;</pre></li>""",
            Written
        );
    }

    [Fact]
    public void Tables_number_their_rows_and_align_numbers_right()
    {
        html.tableHeader("#", "state").tr().tdRowNum().td(BindableState.Bound).td(3.5).endTr().endTable();

        // The header row is not counted, so the first data row is 1. Numbers are aligned right,
        // while the enum is written as plain text.
        Assert.Equal(
            """<table border="1" cellspacing="0" cellpadding="2"><tr><th>#</th><th>state</th></tr>"""
                + """<tr><td align="right">1</td><td>Bound</td><td align="right">3.5</td></tr></table>""",
            Written
        );
    }

    [Fact]
    public void Misplaced_attributes_and_end_tags_fail()
    {
        // Text closes the start tag of the div, so there is nothing left for an attribute to go
        // into.
        Assert.Equal(
            "No open tag in context",
            Assert.Throws<InvalidOperationException>(() => html.div().text("x").attrId("late")).Message
        );
        // Relies on the div above, which is still open after the failed call.
        Assert.Equal(
            "Expected close tag: tr, actual: div",
            Assert.Throws<InvalidOperationException>(html.endTr).Message
        );
    }

    [Fact]
    public void Marked_methods_become_buttons_that_carry_the_path_to_their_object()
    {
        var page = new Machine { Part = new Machine() };

        // The path leads from the second argument to the first, here through the field Part. Start
        // is found though it is private, since the attribute marks it, and ToString has no mark.
        html.renderInvokeMethods(page.Part, page);

        Assert.Contains(
            """name="path" value="Part"></input><input type="submit" name="cmd" value="Start" id="Start">""",
            Written
        );
        Assert.DoesNotContain("ToString", Written);
    }

    [Fact]
    public void A_query_decodes_its_parameters_and_sends_the_head_before_the_body()
    {
        var connection = new MemoryStream();
        var query = new HttpQuery(new Uri("http://host/page?cmd=Go%20on&n=3&empty="), connection);
        // An empty parameter counts as absent for GetInt, which then returns the default of 9.
        Assert.Equal(("Go on", 3, 9), (query.GetCmd(), query.GetInt("n"), query.GetInt("empty", 9)));

        // Content is written before its type is set, so the body has to be held back until
        // Dispose, which sends the head first and closes the connection.
        query.html.h1("Hi");
        query.SetContentTypeHtml();
        query.Dispose();

        Assert.Equal(
            "HTTP/1.1 200 \r\nContent-Type: text/html\r\n\r\n<h1>Hi</h1>\r\n",
            Encoding.UTF8.GetString(connection.ToArray())
        );
        Assert.False(connection.CanWrite);
    }

    [Fact]
    public void A_multipart_form_gives_its_values_without_the_delimiters()
    {
        var query = new HttpQuery(new Uri("http://host/"), Stream.Null)
        {
            RequestBody =
                "--x\r\nContent-Disposition: form-data; name=\"a\"\r\n\r\n1\r\n\r\n2\r\n"
                + "--x\r\nContent-Disposition: form-data; filename=\"f.txt\"; name=\"b\"\r\n\r\n\r\n--x--\r\n",
        };
        // The lower-case name, the double space and the trailing space must not keep the boundary
        // from being found.
        query.RequestHeaders.AddHeaderLine("content-type:  multipart/form-data; boundary=x ");

        var parts = MultiPartEntry.Parse(query).Values.Select(part => (part.Name, part.Filename, part.Value));

        // The line break before a delimiter belongs to the delimiter, but blank lines inside a
        // value stay. In the second part the filename comes before the name, and the empty value
        // is "" and not null.
        Assert.Equal([("a", null, "1\r\n\r\n2"), ("b", "f.txt", "")], parts);
    }

    private sealed class Machine
    {
        public Machine? Part;

        [HttpInvoke]
        private void Start() => Part = null;
    }
}
