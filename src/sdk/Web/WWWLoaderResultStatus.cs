/*
 * Tells a WWWLoader callback whether the result carries a reply's body.
 */
namespace Brimlock.Web;

public enum WWWLoaderResultStatus
{
    Success,
    Fail,
}
