/*
 * Offers a request as editable JSON and shows the service's answer below it. OnHttpRequest starts
 * the call, and the query carries the reply over to OnHttpResponse.
 */
namespace Velmora.DebugTools;

/// <summary>Sends a request, edited by hand, to the order-tuning service and shows the reply as it came.</summary>
internal sealed class OrdersMLPage(OrdersML tuning) : Page
{
    private const string PostText = "PostText";
    private const string ParamText = "text";
    private const string Result = "result";

    public override void OnHttpRequest(HttpQuery query)
    {
        // The router awaits Pending before it renders, so the reply is there in time and a failed
        // call ends on the error page.
        if (query.GetCmd() == PostText)
            query.Pending = Post(query);
    }

    public override void OnHttpResponse(HttpQuery query, HtmlWriter html)
    {
        // Created anew for each view, so the text sent before is not kept in the box.
        var request = tuning.JsonSerializer.ToJson(tuning.CreateRequest());
        html.form().table();
        html.formRow("Text", cell => cell.textarea(ParamText, 120, 20).text(request).endTextarea());
        html.endTable().submitCmd(PostText).endForm();

        // Set only by Post, so a plain view shows no result.
        if (query.getAttr<string>(Result) is { } reply)
            html.h3(Result).pre(Secrets.MaskInJson(reply));
    }

    private async Task Post(HttpQuery query)
    {
        var reply = new StringHolder();
        await tuning.Query(json: query.GetParameter(ParamText), responseReceiver: reply);
        query.SetAttr(Result, reply.Get());
    }
}
