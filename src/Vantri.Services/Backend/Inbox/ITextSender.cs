namespace Vantri.Services;

/// <summary>Stands in for the SMS network.</summary>
interface ITextSender
{
    void Send(string mobile, string text);
}
