namespace Velmora.DebugTools;

/// <summary>The content of a cell that is more than a value.</summary>
internal delegate void Markup(HtmlWriter html);

/// <summary>The tables that pages are made of.</summary>
internal static class Tables
{
    extension(HtmlWriter html)
    {
        public void properties(params (string Name, object? Value)[] rows) =>
            html.propertyTable([.. rows.SelectMany(row => new[] { row.Name, row.Value })]);

        /// <summary>A numbered row for each item. The column "#" comes by itself.</summary>
        public void listTable<T>(
            IEnumerable<T> items,
            string[] columns,
            Func<T, object?[]> cells,
            Func<T, string>? style = null
        )
        {
            html.tableHeader(["#", .. columns]);
            foreach (var item in items)
            {
                html.tr().attrStyle(style?.Invoke(item)).tdRowNum();
                foreach (var cell in cells(item))
                    html.cell(cell);
                html.endTr();
            }
            html.endTable();
        }

        /// <summary>A row of a form: a label, and its controls.</summary>
        public void formRow(string label, Markup controls) => html.tr().td(label).cell(controls).endTr();

        private HtmlWriter cell(object? content)
        {
            if (content is not Markup write)
                return html.td(content);

            write(html.td());
            return html.endTd();
        }
    }
}
