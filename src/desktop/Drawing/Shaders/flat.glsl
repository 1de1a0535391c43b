// Unlit triangles: plain, TEXTURED or a soft BLOB. Colours leave with premultiplied alpha.
#ifdef VERTEX

layout(location = 0) in vec3 position;
layout(location = 1) in vec2 vertexUv;
layout(location = 2) in vec4 vertexColor;
uniform mat4 toClip;
uniform vec4 tint;
out vec2 uv;
out vec4 color;

void main()
{
    uv = vertexUv;
    color = vec4(vertexColor.rgb * vertexColor.a, vertexColor.a) * tint;
    gl_Position = vec4(position, 1.0) * toClip;
}

#else

in vec2 uv;
in vec4 color;
uniform sampler2D picture;
out vec4 pixel;

void main()
{
#if defined(TEXTURED)
    pixel = color * texture(picture, uv);
#elif defined(BLOB)
    pixel = color * (1.0 - smoothstep(0.3, 1.0, length(uv * 2.0 - 1.0)));
#else
    pixel = color;
#endif
}

#endif
