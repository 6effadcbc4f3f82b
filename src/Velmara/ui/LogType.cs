namespace Velmara.UI;

/// <summary>The colour of the message line: white for good news, red for errors.</summary>
public enum LogType
{
    LogType_good = 0,
    LogType_error = 1,
}
