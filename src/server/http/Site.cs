/*
 * Connects the web server to a Backend. Build sets up Kestrel, lets the caller add its own
 * settings, and returns a site that is not yet started. Each request then passes through Serve,
 * which has Read turn it into a ServerRequest, hands that to the backend and writes the answer
 * out.
 */
using Microsoft.AspNetCore.Http.Features;

namespace Thornkeep.Server;

/// <summary>Puts a <see cref="Backend"/> on the web.</summary>
internal static class Site
{
    public static WebApplication Build(Backend backend, Action<WebApplicationBuilder> configure)
    {
        // The empty builder reads no settings files and no environment, so nothing can open the server to the network unasked.
        var builder = WebApplication.CreateEmptyBuilder(new WebApplicationOptions());
        // A larger body makes the read in Read throw BadHttpRequestException, which Serve turns
        // into a refusal with the exception's own status.
        builder.WebHost.UseKestrelCore().ConfigureKestrel(kestrel => kestrel.Limits.MaxRequestBodySize = Backend.MaxBodyBytes);
        // Must come before Build, which fixes the services; LocalServer uses it to supply its
        // socket and lifetime.
        configure(builder);
        var site = builder.Build();
        site.Run(context => Serve(backend, context));
        return site;
    }

    private static async Task Serve(Backend backend, HttpContext context)
    {
        ServerResponse response;
        try
        {
            response = backend.Handle(await Read(context));
        }
        catch (BadHttpRequestException error)
        {
            response = Reply.Refused(error.Message).ToResponse(error.StatusCode);
        }

        // Status and content type go out with the headers, so both must be set before the first
        // byte of the body.
        context.Response.StatusCode = response.Status;
        context.Response.ContentType = response.ContentType;
        await context.Response.Body.WriteAsync(response.Body, context.RequestAborted);
    }

    private static async Task<ServerRequest> Read(HttpContext context)
    {
        var request = context.Request;
        // The target as it was sent, still escaped, because ServerRequest.Segments does the
        // decoding after splitting: an escaped slash stays inside its segment.
        var target = context.Features.GetRequiredFeature<IHttpRequestFeature>().RawTarget;
        if (!Uri.TryCreate($"{request.Scheme}://{request.Host}{target}", UriKind.Absolute, out var url))
            throw new BadHttpRequestException("The address is malformed.");

        using var body = new MemoryStream();
        await request.Body.CopyToAsync(body, context.RequestAborted);
        return new ServerRequest(request.Method, url, request.Headers["CLEARANCE"].FirstOrDefault(), body.ToArray())
        {
            HostKey = request.Headers["HOSTKEY"].FirstOrDefault(),
        };
    }
}
