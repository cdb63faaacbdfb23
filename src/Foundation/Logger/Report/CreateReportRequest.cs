/*
 * Shapes the JSON body of a posted report; File carries the page's text, not its path.
 */
namespace Foundation.Logger.Report;

public sealed record ReportDto(string Id, string UserId, string File, DateTime Time, string Title);

public sealed record CreateReportRequest(ReportDto Report);
