// Bright plastic. The lights travel with the viewer, so every camera position and every pop-up is lit alike, and a
// face turned to the viewer or to the sky shows nearly its own colour. PRINTED adds the cut and the layer lines.
uniform vec4 finish; // gloss, glow, layer lines per unit, the size of a pixel one unit away

#ifdef VERTEX

layout(location = 0) in vec3 position;
layout(location = 2) in vec4 vertexColor;
layout(location = 3) in vec3 vertexNormal;
uniform mat4 toView;
uniform mat4 normalToView;
uniform mat4 projection;
uniform vec4 tint;
out vec3 place;
out vec3 normal;
out vec4 color;
#ifdef PRINTED
uniform mat4 toWorld;
out vec3 layered; // world x, world y, layer number
#endif

void main()
{
    vec4 inView = vec4(position, 1.0) * toView;
    place = inView.xyz;
    normal = normalize((vec4(vertexNormal, 0.0) * normalToView).xyz);
    color = vec4(vertexColor.rgb, 1.0) * tint;
#ifdef PRINTED
    layered = vec3((vec4(position, 1.0) * toWorld).xy, position.y * finish.z);
#endif
    gl_Position = inView * projection;
}

#else

const vec3 KeyDirection = normalize(vec3(-0.45, 0.68, -0.58));
const vec3 KeyLight = vec3(0.35, 0.335, 0.25);
const vec3 SkyLight = vec3(0.72, 0.73, 0.81);
const vec3 GroundLight = vec3(0.70, 0.64, 0.67);
const vec3 RimLight = vec3(0.92, 0.92, 1.0);
const float Wrap = 0.25;

in vec3 place;
in vec3 normal;
in vec4 color;
out vec4 pixel;
#ifdef PRINTED
uniform vec4 cut; // world x, world y, layer height, direction of the sweep
in vec3 layered;
#endif

void main()
{
    vec3 n = normalize(normal);
    vec3 toEye = -normalize(place);
    float key = clamp((dot(n, KeyDirection) + Wrap) / (1.0 + Wrap), 0.0, 1.0);
    vec3 light = mix(GroundLight, SkyLight, n.y * 0.5 + 0.5) + KeyLight * key;
    float coverage = 1.0;

#ifdef PRINTED
    // The lines fade out before they get fine enough to shimmer.
    float ridge = abs(fract(layered.z) * 2.0 - 1.0);
    light *= 1.0 - 0.16 * (ridge * ridge - 0.33) * clamp(2.0 - 4.0 * fwidth(layered.z), 0.0, 1.0) * sign(finish.z);
    // How deep the pixel lies under the stepped cut, and so how much of it is left.
    float under = max(cut.y - cut.z - layered.y, min(cut.y - layered.y, (cut.x - layered.x) * cut.w));
    coverage = min(under / (place.z * finish.w) + 0.5, 1.0);
    if (coverage <= 0.0)
        discard;
#endif

    float gloss = finish.x;
    float facing = max(dot(n, normalize(KeyDirection + toEye)), 0.0);
    // A quotient that falls off like a power, at a fraction of the cost to a software renderer.
    float highlight = facing / mix(10.0 + 70.0 * gloss, 1.0, facing);
    float grazing = 1.0 - clamp(dot(n, toEye), 0.0, 1.0);
    float rim = grazing * grazing * grazing * (0.6 + 0.4 * n.y);

    vec3 shaded = color.rgb * mix(light, vec3(1.05), finish.y);
    vec3 sheen = gloss * (0.75 * highlight * highlight + 0.6 * rim * RimLight);
    pixel = vec4(shaded + sheen * max(color.a - shaded * 0.7, 0.0), color.a * coverage);
}

#endif
