using System.Globalization;
using Platform.Core;

namespace Oskaro.Analytics;

/// <summary>
/// Money earned and spent, as reports for analytics. Each report is logged and kept for the run, in
/// order, until the analytics service takes them over (it reads <see cref="Reports"/> and sends them).
/// </summary>
public static class CurrencyAnalytics
{
    public readonly record struct Report(bool Earned, int Amount, string Source);

    static readonly Logger log = Log.For("CurrencyAnalytics");
    static readonly List<Report> reports = new();

    static CurrencyAnalytics() => ProcessState.Register("Oskaro.CurrencyAnalytics", reports.Clear);

    public static IReadOnlyList<Report> Reports => reports;

    public static void Earn(int amount, string source) => Add(new Report(true, amount, source));

    public static void Spend(int amount, string reason) => Add(new Report(false, amount, reason));

    static void Add(Report r)
    {
        reports.Add(r);
        log.Info(string.Format(CultureInfo.InvariantCulture, "{0} {1} ({2})", r.Earned ? "earned" : "spent", r.Amount, r.Source));
    }
}
