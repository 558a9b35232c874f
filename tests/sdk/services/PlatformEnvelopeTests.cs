/*
 * Pins down how PlenkHttp.HandleApiResult judges an answer: result_code 000 with a value succeeds
 * even under HTTP status 500, while another or a missing code becomes a PlenkApiException that
 * keeps the body.
 */
using System.Text.Json;
using Varo.Plenk.Error;
using Varo.Plenk.Service;

namespace Mosk.Tests.Sdk.Services;

public class PlatformEnvelopeTests
{
    [Theory]
    [InlineData("""{"result_code":"9999","error_message":"x"}""", "[9999] x")]
    [InlineData("""{"result_code":"0","value":true}""", "[0] ")]
    [InlineData("""{"value":true}""", "[] ")]
    public void Any_other_code_than_000_is_a_refusal(string body, string message)
    {
        var refusal = Assert.Throws<PlenkApiException>(() => PlenkHttp.HandleApiResult<bool>(200, body));
        Assert.Equal((message, body), (refusal.Message, refusal.RespBody));
    }

    /// <summary>
    /// A bool makes the missing value matter: its default is false, which a caller could take for a
    /// real answer.
    /// </summary>
    [Theory]
    [InlineData("""{"result_code":"000"}""")]
    [InlineData("""{"result_code":"000","value":null}""")]
    [InlineData("null")]
    [InlineData("<html>")]
    public void An_answer_without_a_value_is_no_success(string body) =>
        Assert.ThrowsAny<JsonException>(() => PlenkHttp.HandleApiResult<bool>(200, body));

    [Fact]
    public void The_envelope_decides_over_the_http_status() =>
        Assert.True(PlenkHttp.HandleApiResult<bool>(500, """{"result_code":"000","value":true}"""));
}
